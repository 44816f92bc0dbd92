using TUVA.Data;
using TUVA.Gameplay;

namespace TUVA.Vehicle;

// The assist of endless runs, which keeps the car pointing down a straight road that runs along +z.
public sealed partial class KOVA_CarController
{
    /// <summary>Less steering than this counts as letting go.</summary>
    private const float SteeringDeadZone = 0.05f;

    /// <summary>The frame rate at which a car's help amount is the steering that is applied.</summary>
    private const float HelpFrameRate = 60;

    /// <summary>Degrees in one frame. A greater turn is a reset or a crash, and the velocity does not follow it.</summary>
    private const float LargestFollowedTurn = 10;

    public bool hasDrivingHelper;
    public PlayerHandler? playerHandler;

    /// <summary>Degrees by which the car may point away from the road's direction.</summary>
    public float limitSteeringAngle = 12.5f;

    public float counterSteeringFactor = 1;
    public bool driftingNow;
    public float driftAngle;

    public InputStatus currentInputDirection = InputStatus.InputApplicable;

    /// <summary>The player has steered since the last correction, so another is due on letting go.</summary>
    public bool inputRefreshed = true;

    private TUVA_CarData? carData;
    private float oldRotation;
    private float velocityAngle;

    // Markers whose local yaw shows where the wheels point and where the car is turning to.
    private SceneObject? steeringDirection;
    private SceneObject? velocityDirection;

    /// <summary>Which way the assist is steering, if at all.</summary>
    public enum InputStatus
    {
        Positive,
        Negative,
        NoInput,
        InputApplicable,
    }

    /// <summary>Degrees from the road's direction, positive to the right.</summary>
    private float Yaw => Maths.DeltaAngle(0, Owner.EulerAngles.Y);

    /// <summary>Passes the player's steering on, and straightens the car once each time that the player lets go.</summary>
    public void HelpToDrive()
    {
        if ((carData ??= Get<TUVA_CarData>()) is not { } data)
        {
            Log.Warning($"{Name} has no TUVA_carData script.");
            return;
        }

        if (Time.Delta <= 0)
        {
            return;
        }

        var steering = Inputs?.steerInput ?? 0;
        var playerSteers = MathF.Abs(steering) > SteeringDeadZone;
        var side = Yaw > 0 ? InputStatus.Negative : InputStatus.Positive;
        inputRefreshed |= playerSteers;
        currentInputDirection = playerSteers ? InputStatus.NoInput : StatusAfterLettingGo(side);

        // A long frame can carry the car right through the straight zone, and the correction must end there too.
        if (currentInputDirection == InputStatus.NoInput || MathF.Abs(Yaw) <= data.minAngleToHelp)
        {
            steerInput_P = steering;
        }
        else if (inputRefreshed)
        {
            Straighten(side, data.inputHelpAmount);
        }
    }

    /// <summary>Turns the body and its velocity with the steering. A paused frame must store none of that up.</summary>
    public void ApplyDrivingHelper()
    {
        if (Time.Delta <= 0 || !IsGrounded || !playerHandler.IsAlive())
        {
            return;
        }

        if (steeringDirection is null || velocityDirection is null)
        {
            steeringDirection ??= CreateMarker("Steering Direction", x: 1);
            velocityDirection ??= CreateMarker("Velocity Direction", x: -1);
            return;
        }

        TurnTowardsSteering(steeringDirection, velocityDirection, playerHandler);
        TurnVelocityWithBody(playerHandler.steerHelperLinearVelStrength);
        AngularDragHelper();
        MendSteerInput();
        PushYawUnderThrottle();
        LimitSteering();
    }

    public void AngularDragHelper() =>
        Rigid.AngularDrag = KOVA_Stability.HelpedAngularDrag(speed, playerHandler?.angularDragHelperStrength ?? 0);

    public void LimitSteering()
    {
        if (MathF.Abs(Yaw) > limitSteeringAngle)
        {
            Owner.EulerAngles = Owner.EulerAngles with { Y = Math.Clamp(Yaw, -limitSteeringAngle, limitSteeringAngle) };
        }
    }

    /// <summary>Adds steering into a slide of the rear wheels.</summary>
    public void CounterSteering()
    {
        const float SlowestSpeed = 5;
        const float DriftSpeed = 10;
        const float DriftSlip = 0.25f;
        const float SteeringPerSlip = 0.75f;
        if (speed < SlowestSpeed || Stability?.rearAxle is not { leftWheelCollider: { } left, rightWheelCollider: { } right })
        {
            return;
        }

        driftingNow = MathF.Abs((left.wheelHit.SidewaysSlip + right.wheelHit.SidewaysSlip) / 2) > DriftSlip;
        driftAngle = speed > DriftSpeed ? right.wheelHit.SidewaysSlip * SteeringPerSlip : 0;
        steerInput_P += driftAngle * counterSteeringFactor;
    }

    private InputStatus StatusAfterLettingGo(InputStatus side) => currentInputDirection switch
    {
        InputStatus.NoInput when inputRefreshed => InputStatus.InputApplicable,
        InputStatus.Positive or InputStatus.Negative when currentInputDirection != side => InputStatus.NoInput,
        _ => currentInputDirection,
    };

    /// <summary>
    /// Sets the one correction, which stays in the steering until the car is nearly straight or the player steers.
    /// </summary>
    private void Straighten(InputStatus side, float amount)
    {
        Log.Info($"Direction: {side}");
        Log.Info($"Input Status: {currentInputDirection}");
        Log.Info("input applicable");
        Log.Info(side == InputStatus.Negative ? "There is negative input" : "There is positive input");
        steerInput_P = (side == InputStatus.Negative ? -amount : amount) / Time.Delta / HelpFrameRate;
        currentInputDirection = side;
        inputRefreshed = false;
    }

    private SceneObject CreateMarker(string name, float x) =>
        new(name, Owner) { LocalPosition = new Vector3(x, 2, 0), LocalScale = new Vector3(0.1f, 0.1f, 3) };

    /// <summary>
    /// Speeds the turn up while the wheels point farther than the car is turning, and slows it when they do not.
    /// </summary>
    private void TurnTowardsSteering(SceneObject steeringMarker, SceneObject velocityMarker, PlayerHandler strengths)
    {
        const float TurnRatePerDegree = 3;
        const float WidestTurn = 45;
        const float FollowRate = 20;
        const float FullEffectSpeed = 10;
        var forwardSpeed = LocalVelocity.Z;
        velocityAngle = Rigid.AngularVelocity.Y * Math.Clamp(forwardSpeed, -1, 1) * Maths.RadToDeg;
        var turning = Rotations.Euler(0, Math.Clamp(velocityAngle / TurnRatePerDegree, -WidestTurn, WidestTurn), 0);
        velocityMarker.LocalRotation = Rotations.Lerp(velocityMarker.LocalRotation, turning, Time.Step * FollowRate);
        var wheelAngle = Stability?.frontAxle?.leftWheelCollider?.WheelCollider.SteerAngle ?? 0;
        steeringMarker.LocalRotation = Rotations.Euler(0, wheelAngle, 0);

        var (steered, turned) = (steeringMarker.LocalRotation, velocityMarker.LocalRotation);
        var shortfall = Rotations.Angle(steered, turned) * (steered.Y > turned.Y ? 1 : -1);
        var push = shortfall * Math.Clamp(forwardSpeed, -FullEffectSpeed, FullEffectSpeed) / 1000;
        var strength = strengths.steerHelperAngularVelStrength * strengths.torqueRate;
        Rigid.AddLocalTorque(Vectors.Up * push * strength, ForceKind.VelocityChange);
    }

    private void TurnVelocityWithBody(float strength)
    {
        var heading = Owner.EulerAngles.Y;
        var turn = heading - oldRotation;
        oldRotation = heading;
        if (MathF.Abs(turn) < LargestFollowedTurn)
        {
            Rigid.Velocity = Rotations.AngleAxis(turn * strength / 2, Vectors.Up).Rotate(Rigid.Velocity);
        }
    }

    private void MendSteerInput()
    {
        if (!float.IsFinite(steerInput_P))
        {
            Log.Error("Steer input is nan");
            Log.Info($"SteerInput value is : {steerInput_P}");
            steerInput_P = currentInputDirection == InputStatus.Positive ? 1 : -1;
        }
    }

    private void PushYawUnderThrottle()
    {
        const float PushAtRest = 1.5f;
        const float LeastPushSpeed = 100;
        var push = steerInput_P * throttleInput_P * direction * (PushAtRest - Maths.Clamp01(speed / LeastPushSpeed));
        Rigid.AddLocalTorque(Vectors.Up * push, ForceKind.Acceleration);
    }
}
