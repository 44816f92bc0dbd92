/*
 * Polls the slider each frame and sends the gear to KOVA_InputManager only when the notch has
 * changed.
 */
namespace TUVA.Vehicle;

/// <summary>The gear lever of the D-N-R-P gearbox, as a slider of four notches.</summary>
public sealed class KOVA_UI_DashboardSlider : KOVA_UIComponent
{
    public Slider? slider;

    private int sliderValueOld;

    /// <summary>
    /// The cast drops the fraction, so 2.9 still counts as notch 2.
    /// </summary>
    private int sliderValue => (int)(slider?.Value ?? 0);

    protected override void OnCreate()
    {
        slider ??= Get<Slider>();
        // Keeps the starting notch from being sent as a command.
        sliderValueOld = sliderValue;
    }

    protected override void OnFrame()
    {
        var selector = (KOVA_Gearbox.SemiAutomaticDNRPGear)sliderValue;
        if (sliderValue != sliderValueOld && Enum.IsDefined(selector))
        {
            KOVA_InputManager.Instance.AutomaticGear(selector);
        }

        sliderValueOld = sliderValue;
    }
}
