/*
 * Works out one strength from the traction helper's value at level 0 and writes it to both
 * helpers. The steering helper's own starting value is not recorded, so it equals the traction
 * helper's even at level 0.
 */
namespace TUVA.Vehicle;

/// <summary>Strengthens the traction helper, and keeps the steering helper level with it.</summary>
public sealed class KOVA_VehicleUpgrade_Handling : UpgradeLevel
{
    public int HandlingLevel { get => Level; set => Level = value; }

    public float defHandling => Authored;

    protected override float? Target => CarController.Stability?.tractionHelperStrength;

    protected override string MissingTargetError =>
        "Stability component couldn't found in the vehicle. KOVA_VehicleUpgrade_Handling needs it to upgrade handling.";

    protected override void SetTarget(float value)
    {
        if (CarController.Stability is { } stability)
        {
            stability.tractionHelperStrength = value;
            stability.steerHelperStrength = value;
        }
    }

    /// <summary>
    /// Logs the error and disables this component if the car has no stability part.
    /// </summary>
    protected override void OnFrame() => RequireTarget();
}
