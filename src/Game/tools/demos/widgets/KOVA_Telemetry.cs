/*
 * Rewrites the panel from the player's car late in each frame. The car is looked up anew each
 * time, so a change of car needs no notice. Three labels take the figures of the whole car, and
 * the array takes one wheel each. With no player car nothing is written, and the labels keep their
 * last text.
 */
using TUVA.Vehicle;

namespace TUVA.Tools;

/// <summary>A panel of the player car's inner figures.</summary>
public sealed class KOVA_Telemetry : KOVA_UIComponent
{
    [Required]
    public Label inputs = null!;

    [Required]
    public Label drivetrain = null!;

    [Required]
    public Label stability = null!;

    /// <summary>One for each wheel, in the car's order.</summary>
    public Label[] wheels = [];

    protected override void OnLateFrame()
    {
        if (KOVA_SceneManager.PlayerCar is not { } car)
        {
            return;
        }

        ShowInputs(car);
        ShowDrivetrain(car);
        ShowAids(car.Stability);
        // Stops at the shorter of the two: with four labels and six wheels the last two wheels are
        // not shown, and with six labels and four wheels the last two labels stay untouched.
        for (var i = 0; i < wheels.Length && i < car.AllWheelColliders.Length; i++)
        {
            ShowWheel(wheels[i], car.AllWheelColliders[i]);
        }
    }

    /// <summary>
    /// Null means that the car has no stability component, and reads like an aid switched off: "Not
    /// Equipped". With isOn true, only a true isEngaged gives "Engaged"; false gives "Ready".
    /// </summary>
    private static string Status(bool? isOn, bool? isEngaged) =>
        isOn != true ? "Not Equipped" : isEngaged == true ? "Engaged" : "Ready";

    private static void ShowWheel(Label label, KOVA_WheelCollider wheel) => label.Set($"""
        RPM: {wheel.WheelCollider.Rpm:F0}
        Torque: {wheel.WheelCollider.MotorTorque:F0} / {wheel.WheelCollider.BrakeTorque:F0}
        Slip: {wheel.wheelSlipAmountForward:F2} / {wheel.wheelSlipAmountSideways:F2}
        """);

    private void ShowInputs(KOVA_CarController car) => inputs.Set($"""
        Controllable: {car.canControl}
        Throttle: {car.throttleInput_V:F2}
        Brake: {car.brakeInput_V:F2}
        Steering: {car.steerInput_V:F2}
        Handbrake: {car.handbrakeInput_V:F2}
        Clutch: {car.clutchInput_V:F2}
        """);

    private void ShowDrivetrain(KOVA_CarController car) => drivetrain.Set($"""
        Speed: {car.speed:F0}
        Gear: {KOVA_UIManager.GearName(car)}
        Engine RPM: {car.engineRPM:F0}
        Engine Torque: {car.producedEngineTorque:F0}
        Gearbox Torque: {car.producedGearboxTorque:F0}
        Axle Torque: {car.producedDifferentialTorque:F0}
        """);

    private void ShowAids(KOVA_Stability? aids) => stability.Set($"""
        ABS: {Status(aids?.ABS, aids?.ABSEngaged)}
        ESP: {Status(aids?.ESP, aids?.ESPEngaged)}
        TCS: {Status(aids?.TCS, aids?.TCSEngaged)}
        """);
}
