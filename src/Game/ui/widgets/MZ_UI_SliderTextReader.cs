/*
 * Finds an unset slider among its parents and an unset label among its children, then rewrites the
 * label each frame without listening for changes.
 */
namespace TUVA.UI;

/// <summary>Shows a slider's value with one decimal.</summary>
public sealed class MZ_UI_SliderTextReader : Component
{
    public Slider? slider;
    public Label? text;

    protected override void OnCreate()
    {
        slider ??= GetInParents<Slider>();
        text ??= GetInChildren<Label>();
    }

    protected override void OnFrame()
    {
        if (slider is not null)
        {
            text?.Set($"{slider.Value:F1}");
        }
    }
}
