/*
 * Stands between the car and its two wheels. Each frame OnFrame copies the car's inputs, while
 * ReceiveOutput takes in the motor torque for either side. Each physics step then moves the
 * steering angle, works the anti-roll bar, scales the torques and hands them to the wheels the
 * flags allow. The wheels add up what they are given and clear it once applied, so the commands
 * have to be repeated every step.
 */
namespace TUVA.Vehicle;

/// <summary>Two wheels and an anti-roll bar. Turns the driver's inputs into motor, brake and steering commands.</summary>
public sealed class KOVA_Axle : KOVA_Component
{
    /// <summary>Degrees a second at a steer speed of 1.</summary>
    private const float SteerRate = 150;
    /// <summary>
    /// Below this input the wheels get no handbrake torque, though producedHandbrakeTorqueNM still
    /// shows one: 0.1 gives 350 of 3500, which is not sent.
    /// </summary>
    private const float HandbrakeBitePoint = 0.2f;

    public SceneObject? leftWheelModel;
    public SceneObject? rightWheelModel;
    public KOVA_WheelCollider? leftWheelCollider;
    public KOVA_WheelCollider? rightWheelCollider;

    /// <summary>Newtons between the two sides when one is fully compressed and the other fully extended.</summary>
    public float antirollForce = 500;

    /// <summary>
    /// The flags only decide which commands reach the wheels; the angle and torques are worked out
    /// regardless.
    /// </summary>
    public bool isPower;
    public bool isSteer;
    public bool isBrake;
    public bool isHandbrake;
    public float powerMultiplier = 1;
    public float steerMultiplier = 1;
    public float brakeMultiplier = 1;
    public float handbrakeMultiplier = 1;

    /// <summary>
    /// Overwritten from the car in every frame, so a value set from elsewhere does not last.
    /// </summary>
    public float throttleInput;
    public float brakeInput;
    public float steerInput;
    public float handbrakeInput;

    public float steerAngle;
    public float steerSpeed = 1;
    public float maxSteerAngle = 40;
    public bool isGrounded;

    /// <summary>For both wheels together.</summary>
    public float maxBrakeTorque = 3500;

    /// <summary>The share of the sideways grip that the traction helper leaves this axle.</summary>
    public float tractionHelpedSidewaysStiffness = 1;

    public float producedMotorTorqueNM_Left;
    public float producedMotorTorqueNM_Right;
    public float producedBrakeTorqueNM;
    public float producedHandbrakeTorqueNM;

    /// <summary>Of both wheels together.</summary>
    public float SidewaysSlip =>
        (leftWheelCollider?.wheelSlipAmountSideways ?? 0) + (rightWheelCollider?.wheelSlipAmountSideways ?? 0);

    /// <summary>Of both wheels together.</summary>
    public float ForwardSlip =>
        (leftWheelCollider?.wheelSlipAmountForward ?? 0) + (rightWheelCollider?.wheelSlipAmountForward ?? 0);

    /// <summary>The mean of a figure over both sides; a missing or disabled wheel counts as 0.</summary>
    public float MeanOfWheels(Func<Wheel, float> valueOf) => SumOfWheels(valueOf) / 2;

    /// <summary>The sum of a figure over both sides; a missing or disabled wheel adds nothing.</summary>
    public float SumOfWheels(Func<Wheel, float> valueOf)
    {
        return ValueOf(leftWheelCollider) + ValueOf(rightWheelCollider);

        float ValueOf(KOVA_WheelCollider? wheel) => wheel is { IsAttached: true } ? valueOf(wheel.WheelCollider) : 0;
    }

    public void ReceiveOutput(float left, float right)
    {
        producedMotorTorqueNM_Left = left;
        producedMotorTorqueNM_Right = right;
    }

    public override void Reload()
    {
        // Clearing steerAngle as well straightens the axle at once instead of letting it unwind at
        // SteerRate.
        throttleInput = brakeInput = steerInput = handbrakeInput = steerAngle = 0;
        tractionHelpedSidewaysStiffness = 1;
        producedBrakeTorqueNM = producedHandbrakeTorqueNM = 0;
        ReceiveOutput(0, 0);
    }

    protected override void TakeSlot(KOVA_CarController car)
    {
        if (car.AxleManager is not { } manager)
        {
            Enabled = false;
        }
        else if (!manager.Axles.Contains(this))
        {
            // Reading Axles fills an empty list from the children, which may already include this
            // axle; the check above keeps it from being listed twice.
            manager.Axles.Add(this);
        }
    }

    protected override void OnAuthor()
    {
        foreach (var old in GetAllInChildren<KOVA_WheelCollider>(includeInactive: true))
        {
            // Removes the whole wheel object, so authoring again replaces the wheels and loses
            // their settings.
            old.Owner.DestroyNow();
        }

        leftWheelCollider = CreateWheel("WheelCollider_L");
        rightWheelCollider = CreateWheel("WheelCollider_R");
    }

    protected override void OnFrame()
    {
        var car = CarController;
        throttleInput = car.throttleInput_P;
        steerInput = car.steerInput_P;
        brakeInput = car.brakeInput_P;
        handbrakeInput = car.handbrakeInput_P;

        if (leftWheelCollider is { } left && rightWheelCollider is { } right)
        {
            // One wheel on the ground is enough. If either wheel is unassigned, the last value
            // stays.
            isGrounded = TouchesGround(left) || TouchesGround(right);
        }
    }

    protected override void OnPhysicsStep()
    {
        // At a steerSpeed of 1, going from straight to the full 40 degrees takes 40 / 150, or
        // about 0.27 seconds.
        steerAngle = Maths.MoveTowards(steerAngle, steerInput * maxSteerAngle, Time.Step * steerSpeed * SteerRate);
        WorkAntiRollBar();
        ProduceTorques();
        Command(leftWheelCollider, producedMotorTorqueNM_Left);
        Command(rightWheelCollider, producedMotorTorqueNM_Right);
    }

    private static bool TouchesGround(KOVA_WheelCollider wheel) => wheel.IsAttached && wheel.isGrounded;

    private KOVA_WheelCollider CreateWheel(string name)
    {
        var mount = Owner.AddChild(name);
        // Must come before KOVA_WheelCollider, which looks for a Wheel on its own object and
        // throws if there is none.
        mount.Add<Wheel>();
        return mount.Add<KOVA_WheelCollider>(wheel => wheel.connectedAxle = this);
    }

    /// <summary>
    /// Scales the motor torques in place, so ReceiveOutput has to set them afresh before each step:
    /// at a multiplier of 0.5, 100 would become 50 and then 25. Parking replaces both brake inputs
    /// with the full maxBrakeTorque.
    /// </summary>
    private void ProduceTorques()
    {
        var parked = CarController.Gearbox is { IsParked: true };
        producedMotorTorqueNM_Left *= powerMultiplier;
        producedMotorTorqueNM_Right *= powerMultiplier;
        producedBrakeTorqueNM = maxBrakeTorque * (parked ? 1 : brakeInput * brakeMultiplier);
        producedHandbrakeTorqueNM = maxBrakeTorque * (parked ? 1 : handbrakeInput * handbrakeMultiplier);
    }

    private void Command(KOVA_WheelCollider? wheel, float motorTorque)
    {
        if (wheel is null)
        {
            return;
        }

        // The wheel reads tractionHelpedSidewaysStiffness through this link when it sets its grip.
        wheel.connectedAxle = this;
        if (isPower)
        {
            wheel.AddMotorTorque(motorTorque);
        }

        if (isSteer)
        {
            wheel.ApplySteering(steerMultiplier * steerAngle);
        }

        if (isBrake)
        {
            // The figure is for the axle, so half goes to each side: 3500 at half pedal is 1750,
            // or 875 a wheel.
            wheel.AddBrakeTorque(producedBrakeTorqueNM / 2);
        }

        if (isHandbrake && handbrakeInput >= HandbrakeBitePoint)
        {
            wheel.AddHandbrakeTorque(producedHandbrakeTorqueNM / 2);
        }
    }

    private void WorkAntiRollBar()
    {
        if (leftWheelCollider is not { } left || rightWheelCollider is not { } right
            || !TouchesGround(left) || !TouchesGround(right))
        {
            return;
        }

        // The more extended side is pulled down and the other pushed up, which levels the body:
        // travels of 0.8 left and 0.3 right give 0.5 * 500 = 250 N. Travel means something only on
        // the ground, hence the check above.
        var force = (left.SuspensionTravel - right.SuspensionTravel) * antirollForce;
        CarController.Rigid.AddForceAt(left.Owner.Up * -force, left.Owner.Position);
        CarController.Rigid.AddForceAt(right.Owner.Up * force, right.Owner.Position);
    }
}
