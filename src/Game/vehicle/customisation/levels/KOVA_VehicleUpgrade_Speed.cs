namespace TUVA.Vehicle;

/// <summary>Raises the top speed by lowering the final drive ratio.</summary>
public sealed class KOVA_VehicleUpgrade_Speed : UpgradeLevel
{
    /// <summary>The share of the ratio that is left at the highest level with an efficiency of 2.</summary>
    private const float TallestGearing = 0.6f;

    public int SpeedLevel { get => Level; set => Level = value; }

    public float defRatio => Authored;

    protected override float? Target => CarController.Differential?.finalDriveRatio;

    protected override string MissingTargetError =>
        "Differential couldn't found in the vehicle. KOVA_VehicleUpgrade_Speed needs it to upgrade the speed level";

    protected override float AtHighestLevel(float authored) => Maths.Lerp(authored, authored * TallestGearing, efficiency - 1);

    protected override void SetTarget(float value) => CarController.Differential?.finalDriveRatio = value;
}
