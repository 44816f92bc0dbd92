using TUVA.Vehicle;

namespace TUVA.Tools;

/// <summary>Shows a slider's value with one decimal.</summary>
public sealed class KOVA_UISliderTextReader : KOVA_UIComponent
{
    [Required]
    public Slider slider = null!;

    [Required]
    public Label text = null!;

    protected override void OnFrame() => text.Set($"{slider.Value:F1}");
}
