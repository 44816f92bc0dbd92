/*
 * Copies both sprite and tint from an item's picture into the icon or the texture slot, and skips
 * a slot that is not set.
 */
namespace TUVA.UI;

/// <summary>Repeats the picture of a section's chosen item.</summary>
public sealed class SelectedItemPanel : Component
{
    public Picture? iconRepresented;
    public Picture? textureRepresented;

    public void SetCurrentItemSprite(Picture image) => Copy(image, iconRepresented);

    public void SetCurrentItemTexture(Picture rawImage) => Copy(rawImage, textureRepresented);

    private static void Copy(Picture from, Picture? to)
    {
        to?.Sprite = from.Sprite;
        to?.Color = from.Color;
    }
}
