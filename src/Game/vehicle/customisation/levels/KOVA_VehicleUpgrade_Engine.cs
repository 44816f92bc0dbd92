/*
 * Links the base class's level arithmetic to the engine's peak torque: 400 with an efficiency of
 * 1.2 becomes 448 at level 3 and 480 at level 5.
 */
namespace TUVA.Vehicle;

/// <summary>Raises the engine's peak torque.</summary>
public sealed class KOVA_VehicleUpgrade_Engine : UpgradeLevel
{
    public int EngineLevel { get => Level; set => Level = value; }

    public float defEngine => Authored;

    protected override float? Target => CarController.Engine?.maximumTorqueAsNM;

    protected override string MissingTargetError =>
        "Engine couldn't found in the vehicle. KOVA_VehicleUpgrade_Engine needs it to upgrade the engine level";

    protected override void SetTarget(float value) => CarController.Engine?.maximumTorqueAsNM = value;

    /// <summary>
    /// Repeats the check that the engine exists; once it is missing, the component logs the error
    /// and disables itself.
    /// </summary>
    protected override void OnFrame() => RequireTarget();
}
