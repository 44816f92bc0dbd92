namespace TUVA.UI;

/// <summary>Mixes the colour of the car's headlights or tyre smoke from three sliders.</summary>
public sealed class KOVA_ColorPickerBySliders : GarageWidget
{
    public ColorType colorType;
    public Color color = Color.White;
    public Color oldColor = Color.White;

    [Required]
    public Slider redSlider = null!;

    [Required]
    public Slider greenSlider = null!;

    [Required]
    public Slider blueSlider = null!;

    /// <summary>Shows the mixed colour.</summary>
    public Picture? swatch;

    public enum ColorType
    {
        WheelSmoke,
        Headlights,
    }

    /// <summary>Starts from the colour of the car in hand, which need not be the one that was last worked on.</summary>
    protected override void OnEnable()
    {
        if (Customizer?.GetLoadout().customizationData is { } handling)
        {
            var present = colorType == ColorType.WheelSmoke ? handling.wheelSmokeColor : handling.headlightColor;
            oldColor = color = present.WithAlpha(1);
        }

        redSlider.SetQuietly(color.R);
        greenSlider.SetQuietly(color.G);
        blueSlider.SetQuietly(color.B);
    }

    protected override void OnFrame()
    {
        color = new Color(redSlider.Value, greenSlider.Value, blueSlider.Value);
        swatch?.Color = color;
        if (color == oldColor || Customizer?.CustomizationManager is not { } manager)
        {
            return;
        }

        oldColor = color;
        if (colorType == ColorType.WheelSmoke)
        {
            manager.SetSmokeColor(color);
        }
        else
        {
            manager.SetHeadlightsColor(color);
        }
    }
}
