namespace TUVA.Vehicle;

/// <summary>
/// One of a car's four upgrades: a level that moves a single tuning value away from the one the car is sold with.
/// </summary>
public abstract class UpgradeLevel : KOVA_Component
{
    public const int Highest = 5;

    /// <summary>The gain at the highest level.</summary>
    public float efficiency = 1.2f;

    private int level;

    /// <summary>A level above the highest is ignored; one below 0 acts as 0.</summary>
    public int Level
    {
        get => level;
        set => level = value <= Highest ? value : level;
    }

    /// <summary>The value at level 0, recorded on first use.</summary>
    public float Authored { get; private set; } = -1;

    /// <summary>The car's present value; nothing when it lacks the part that holds it.</summary>
    protected abstract float? Target { get; }

    protected abstract string MissingTargetError { get; }

    public void Initialize() => UpdateStats();

    public void UpdateStats()
    {
        if (RecordAuthored())
        {
            SetTarget(Maths.Lerp(Authored, AtHighestLevel(Authored), level / (float)Highest));
        }
    }

    public void MoveTo(int newLevel)
    {
        if (newLevel <= Highest)
        {
            level = newLevel;
            UpdateStats();
        }
    }

    public void Restore() => MoveTo(0);

    protected virtual float AtHighestLevel(float authored) => authored * efficiency;

    protected abstract void SetTarget(float value);

    /// <summary>Without its target the part logs an error and disables itself.</summary>
    protected bool RequireTarget()
    {
        if (Target is not null)
        {
            return true;
        }

        Log.Error(MissingTargetError);
        Enabled = false;
        return false;
    }

    private bool RecordAuthored()
    {
        if (!RequireTarget())
        {
            return false;
        }

        if (Authored <= 0)
        {
            Authored = Target.GetValueOrDefault();
        }

        return true;
    }
}
