namespace TUVA.Engine;

/// <summary>
/// The spin of one wheel and the forces between its tyre and the ground. Each force is solved implicitly, as a damper
/// whose compliance comes from the friction curve; that is what keeps stiff tyres stable at 50 steps a second.
/// </summary>
internal struct Tyre
{
    /// <summary>Metres a second. Slip is a ratio of speeds, and is measured against no less than this.</summary>
    private const float LeastSlipSpeed = 2;

    /// <summary>Below this speed the tyre sticks outright, so that a parked car does not creep down a slope.</summary>
    private const float StickingSpeed = 0.1f;

    /// <summary>From this speed on, the friction curve alone decides.</summary>
    private const float RollingSpeed = 0.5f;

    public PushAxis Forward;
    public PushAxis Sideways;

    /// <summary>Radians a second, positive rolling forward.</summary>
    public float Spin;

    private float forwardForce;
    private float sidewaysForce;
    private Traction forwardTraction;
    private Traction sidewaysTraction;

    public float ForwardSlip { get; private set; }

    public float SidewaysSlip { get; private set; }

    /// <summary>Measures the slip, and from it what each axis can give under this load.</summary>
    public void MeasureSlip(Wheel wheel, in Chassis chassis, float load)
    {
        var along = chassis.SpeedAlong(Forward);
        var across = chassis.SpeedAlong(Sideways);
        var tread = Spin * wheel.Radius;
        // Against the speed of travel, or the tread's if faster, so that a wheel spinning on the spot slips by 1, not endlessly.
        var sidewaysScale = MathF.Max(MathF.Abs(along), LeastSlipSpeed);
        var forwardScale = MathF.Max(sidewaysScale, MathF.Abs(tread));
        ForwardSlip = (tread - along) / forwardScale;
        SidewaysSlip = across / sidewaysScale;

        // Both axes draw on one grip: slip on either, against its own peak, leaves less for the other.
        var combinedSlip = new Vector2(
            ForwardSlip / wheel.ForwardFriction.PeakSlip,
            SidewaysSlip / wheel.SidewaysFriction.PeakSlip).Length();
        var speed = MathF.Max(new Vector2(along, across).Length(), MathF.Abs(tread));
        var rolling = Math.Clamp((speed - StickingSpeed) / (RollingSpeed - StickingSpeed), 0, 1);
        forwardTraction = Traction.Of(wheel.ForwardFriction, combinedSlip, rolling * forwardScale, load);
        sidewaysTraction = Traction.Of(wheel.SidewaysFriction, combinedSlip, rolling * sidewaysScale, load);
    }

    /// <summary>Applies the last forces again, so that each tyre has only the change to solve.</summary>
    public readonly void WarmStart(ref Chassis chassis, float substep)
    {
        chassis.Push(Forward, forwardForce * substep);
        chassis.Push(Sideways, sidewaysForce * substep);
    }

    /// <summary>Each force is taken back and solved again against the body as the other tyres have left it.</summary>
    public void Grip(Wheel wheel, ref Chassis chassis, float substep)
    {
        chassis.Push(Sideways, -sidewaysForce * substep);
        sidewaysForce = sidewaysTraction.ForceAgainst(chassis.SpeedAlong(Sideways), substep * Sideways.Mobility);
        chassis.Push(Sideways, sidewaysForce * substep);

        chassis.Push(Forward, -forwardForce * substep);
        forwardForce = Roll(wheel, chassis.SpeedAlong(Forward), substep);
        chassis.Push(Forward, forwardForce * substep);
    }

    /// <summary>Turns the wheel for one sub-step in the air.</summary>
    public void SpinFreely(Wheel wheel, float substep)
    {
        // The forces are forgotten, so that the landing does not start from a push against ground that has gone.
        this = new Tyre { Spin = Spin, Forward = Forward, Sideways = Sideways };
        Roll(wheel, groundSpeed: 0, substep);
    }

    /// <summary>Solves the spin together with the forward force, which it returns.</summary>
    private float Roll(Wheel wheel, float groundSpeed, float substep)
    {
        var radius = wheel.Radius;
        var inertia = 0.5f * wheel.Mass * radius * radius;
        var dampedInertia = inertia + substep * wheel.DampingRate;
        var momentum = inertia * Spin + substep * wheel.MotorTorque;
        var braking = substep * MathF.Abs(wheel.BrakeTorque);
        var bodyGive = substep * Forward.Mobility;

        // First as if the brake held the wheel still: if it can hold against what the ground asks of it, the wheel is locked.
        var lockedForce = forwardTraction.ForceAgainst(groundSpeed, bodyGive);
        var unbraked = momentum - lockedForce * radius * substep;
        if (MathF.Abs(unbraked) <= braking)
        {
            Spin = 0;
            return lockedForce;
        }

        // Otherwise the brake slips and takes its whole torque, and spin and force are solved together.
        momentum -= MathF.CopySign(braking, unbraked);
        var slidingSpeed = groundSpeed - momentum * radius / dampedInertia;
        var force = forwardTraction.ForceAgainst(slidingSpeed, bodyGive + substep * radius * radius / dampedInertia);
        Spin = (momentum - force * radius * substep) / dampedInertia;
        return force;
    }
}
