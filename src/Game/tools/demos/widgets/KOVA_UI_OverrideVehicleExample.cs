using TUVA.Vehicle;

namespace TUVA.Tools;

/// <summary>Drives a car from five sliders, to show how its inputs are overridden.</summary>
public sealed class KOVA_UI_OverrideVehicleExample : KOVA_UIComponent
{
    /// <summary>Without one, the player's car.</summary>
    public KOVA_CarController? targetVehicle;
    public Slider? throttle;
    public Slider? brake;
    public Slider? steering;
    public Slider? handbrake;
    public Slider? nos;
    public Label? statusText;

    private readonly KOVA_Inputs newInputs = new();

    private KOVA_Input? Target => (targetVehicle.OrNull() ?? KOVA_SceneManager.PlayerCar)?.Inputs;

    public void EnableOverride() => Target?.OverrideInputs(newInputs);

    public void DisableOverride() => Target?.DisableOverrideInputs();

    protected override void OnFrame()
    {
        newInputs.throttleInput = throttle?.Value ?? 0;
        newInputs.brakeInput = brake?.Value ?? 0;
        newInputs.steerInput = steering?.Value ?? 0;
        newInputs.handbrakeInput = handbrake?.Value ?? 0;
        newInputs.nosInput = nos?.Value ?? 0;

        // A change of preset gives the car a blank record, so the override has to be kept up.
        var overriding = Target is { overridePlayerInputs: true };
        if (overriding)
        {
            EnableOverride();
        }

        statusText?.Text = overriding ? "Status: Enabled" : "Status: Disabled";
    }
}
