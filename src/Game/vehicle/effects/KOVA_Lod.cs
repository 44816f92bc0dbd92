namespace TUVA.Vehicle;

/// <summary>Switches a car's costly parts off as it gets further from the camera.</summary>
public sealed class KOVA_Lod : KOVA_Component
{
    /// <summary>The first level at which the car is not even heard.</summary>
    private const int SilentLevel = 2;

    /// <summary>Metres, times <see cref="LODFactor"/>, at which levels 1, 2 and 3 begin.</summary>
    private static readonly float[] LevelStarts = [50, 60, 75];

    /// <summary>From 0.1 to 1; larger keeps detail further away.</summary>
    public float lodFactor = 0.8f;
    public bool forceToFirstLevel;
    public bool forceToLatestLevel;

    /// <summary>
    /// Leaves the aerodynamics and driving aids on at every level, for a car whose pace matters when it is out of sight.
    /// </summary>
    public bool keepsHandling;

    public int currentLODLevel;
    public int currentLODLevel_Old;

    public float LODFactor => Maths.InverseLerp(0.1f, 1, lodFactor) + 0.5f;

    public int GetLODLevel()
    {
        if (KOVA_SceneManager.Instance.activeMainCamera.OrNull() is not { } camera)
        {
            return 0;
        }

        var distance = Vector3.Distance(Owner.Position, camera.Owner.Position);
        var level = 0;
        while (level < LevelStarts.Length && distance >= LevelStarts[level] * LODFactor)
        {
            level++;
        }

        return level;
    }

    public void LODLevelChanged()
    {
        var (car, isNear) = (CarController, currentLODLevel == 0);
        foreach (var wheel in car.AllWheelColliders)
        {
            wheel.alignWheels = wheel.drawSkid = isNear;
        }

        car.Audio?.Enabled = currentLODLevel < SilentLevel;
        car.Lights?.Enabled = isNear;
        car.Damage?.Enabled = isNear;
        car.Particles?.Enabled = isNear;
        car.OtherAddonsManager?.WheelBlur?.Enabled = isNear;
        if (!keepsHandling)
        {
            car.AeroDynamics?.Enabled = isNear;
            car.Stability?.Enabled = isNear;
        }
    }

    public override void Reload()
    {
        currentLODLevel = currentLODLevel_Old = 0;
        LODLevelChanged();
    }

    protected override void TakeSlot(KOVA_CarController car) => car.LOD = this;

    protected override void OnFrame()
    {
        currentLODLevel = forceToFirstLevel ? 0 : forceToLatestLevel ? SilentLevel : GetLODLevel();
        if (currentLODLevel != currentLODLevel_Old || forceToFirstLevel || forceToLatestLevel)
        {
            LODLevelChanged();
        }

        currentLODLevel_Old = currentLODLevel;
    }
}
