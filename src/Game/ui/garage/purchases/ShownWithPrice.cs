namespace TUVA.UI;

/// <summary>Shows the coin before a price only while the price reads a sum, and not "Owned" or an item's name.</summary>
public sealed class ShownWithPrice : Component
{
    [Required] public Label price = null!;
    [Required] public SceneObject coin = null!;

    protected override void OnLateFrame() => coin.SetActive(price.Text.Length > 0 && char.IsAsciiDigit(price.Text[0]));
}
