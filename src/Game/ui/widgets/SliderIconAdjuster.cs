namespace TUVA.UI;

/// <summary>Shows one picture while a slider is at zero and another while it is above.</summary>
public sealed class SliderIconAdjuster : Component
{
    [Required] public Picture image = null!;
    [Required] public Slider slider = null!;
    public Sprite? negativeSprite;
    public Sprite? positiveSprite;

    protected override void OnFirstFrame()
    {
        slider.Changed += Show;
        Show(slider.Value);
    }

    private void Show(float value) => image.Sprite = value > 0 ? positiveSprite : negativeSprite;
}
