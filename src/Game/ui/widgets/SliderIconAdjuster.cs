namespace TUVA.UI;

/// <summary>Shows one picture while a slider is at zero and another while it is above.</summary>
public sealed class SliderIconAdjuster : Component
{
    [Required] public Picture image = null!;
    [Required] public Slider slider = null!;
    public Sprite? negativeSprite;
    public Sprite? positiveSprite;

    /// <summary>It looks rather than listens, because a slider that is set quietly tells no one.</summary>
    protected override void OnLateFrame() => image.Sprite = slider.Value > 0 ? positiveSprite : negativeSprite;
}
