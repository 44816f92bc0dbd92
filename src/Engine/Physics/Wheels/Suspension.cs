namespace TUVA.Engine;

/// <summary>The spring, damper and bump stop of one wheel during one physics step.</summary>
internal struct Suspension
{
    /// <summary>The share of an overtravel that the bump stop takes back in one step.</summary>
    private const float BumpStopRecovery = 0.2f;

    /// <summary>Metres a second. Faster than this, the bump stop would throw the car off a kerb.</summary>
    private const float FastestRecovery = 1;

    /// <summary>Along the ground's normal.</summary>
    public PushAxis Axis;

    /// <summary>Metres from full extension; negative while the tyre is still above the ground.</summary>
    public float Compression;

    /// <summary>Newtons that hold the wheel's share of the body at the target position, whatever the gravity.</summary>
    public float Preload;

    private float closingSpeed;

    /// <summary>Every wheel does this before any pushes, or the dampers would mistake each other's pushes for motion.</summary>
    public void Follow(in Chassis chassis, float substep)
    {
        closingSpeed = -chassis.SpeedAlong(Axis);
        Compression += closingSpeed * substep;
    }

    /// <summary>Carries the body for one sub-step and returns the load on the tyre in newtons.</summary>
    public readonly float Carry(Wheel wheel, ref Chassis chassis, float substep, float step)
    {
        if (Compression < 0)
        {
            return 0;
        }

        var travel = wheel.SuspensionDistance;
        var fromTarget = MathF.Min(Compression, travel) - wheel.TargetPosition * travel;
        var load = MathF.Max(0, Preload + wheel.Spring * fromTarget + wheel.Damper * closingSpeed);
        chassis.Push(Axis, load * substep);

        if (Compression >= travel)
        {
            var recovery = MathF.Min(FastestRecovery, BumpStopRecovery * (Compression - travel) / step);
            chassis.Push(Axis, MathF.Max(0, recovery - chassis.SpeedAlong(Axis)) / Axis.Mobility);
        }

        return load;
    }
}
