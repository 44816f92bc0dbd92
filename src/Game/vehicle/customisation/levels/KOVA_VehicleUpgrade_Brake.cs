/*
 * Reads the front axle's torque, or the first axle's if no front axle is set, and writes the
 * result to every axle. The rear axles thus take the front's figure even at level 0. From 2000
 * with an efficiency of 1.2, level 2 gives 2160 and level 5 gives 2400.
 */
namespace TUVA.Vehicle;

/// <summary>Raises the brake torque of every axle, starting from the front axle's.</summary>
public sealed class KOVA_VehicleUpgrade_Brake : UpgradeLevel
{
    public int BrakeLevel { get => Level; set => Level = value; }

    public float defBrake => Authored;

    protected override float? Target =>
        CarController.AxleManager?.Axles is [var first, ..] ? (CarController.FrontAxle ?? first).maxBrakeTorque : null;

    protected override string MissingTargetError =>
        "Axles couldn't found in your vehicle. KOVA_VehicleUpgrade_Brake needs it to upgrade the brake level.";

    protected override void SetTarget(float value)
    {
        foreach (var axle in CarController.AxleManager?.Axles ?? [])
        {
            axle.maxBrakeTorque = value;
        }
    }
}
