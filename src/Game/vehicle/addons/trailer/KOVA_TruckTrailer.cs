/*
 * Couples a trailer to a car through a joint, and runs its wheels. Couple is where the link
 * changes: it keeps the towing car, the joint and the legs in step, while AttachTrailer and
 * DetachTrailer add a cooldown and the camera. Physics steps set the centre of mass and the wheel
 * torques; frames count down the cooldown and, unless the trailer is at rest, pose and steer the
 * wheels. OnCreate must run first, as it fetches the body and the joint.
 */
namespace TUVA.Vehicle;

/// <summary>A trailer: a body of its own on wheels, which a joint ties to the car that tows it.</summary>
public sealed class KOVA_TruckTrailer : KOVA_GenericComponent
{
    private const float RecouplingSeconds = 1;
    private const float ParkingBrakeTorque = 5000;
    private const float StillBelow = 0.01f;

    /// <summary>The towing car.</summary>
    public KOVA_CarController? carController;
    public TrailerWheel[] trailerWheels = [];

    /// <summary>The marker of the centre of mass.</summary>
    public SceneObject? COM;

    /// <summary>Shown while the trailer is parked.</summary>
    public SceneObject? legs;
    public bool attached;
    public bool isSleeping;

    /// <summary>Seconds until the trailer can be coupled again.</summary>
    public float timer;

    private Body rigid = null!;
    private Joint joint = null!;
    private JointRestrictions jointRestrictions;

    public void AttachTrailer(KOVA_CarController car)
    {
        // A coupling or uncoupling within the last second blocks this one, so a trailer just
        // released is not caught again at once by triggers that touch.
        if (timer > 0)
        {
            return;
        }

        Couple(car);
        rigid.IsKinematic = false;
        timer = RecouplingSeconds;
        FocusingCamera()?.AutoFocus(car.Owner, Owner);
    }

    public void DetachTrailer()
    {
        Couple(null);
        timer = RecouplingSeconds;
        FocusingCamera()?.AutoFocus();
    }

    protected override void OnCreate()
    {
        rigid = Owner.GetOrAdd<Body>();
        joint = Owner.GetOrAdd<Joint>();
        // Must come before Couple: with no car, Couple frees all the joint's motions, and the
        // limits set on it would be lost.
        jointRestrictions = new JointRestrictions(joint);
        // A joint already connected to a car starts the trailer coupled; otherwise it starts
        // parked, with its legs shown.
        Couple(joint.ConnectedBody?.Get<KOVA_CarController>());
    }

    protected override void OnPhysicsStep()
    {
        // The reference outlives a destroyed car, so the trailer lets go of it here, before
        // attached is worked out.
        if (carController is not null && !carController.IsAlive())
        {
            DetachTrailer();
        }

        attached = joint.ConnectedBody is not null;
        if (COM is not null)
        {
            rigid.CenterOfMass = Owner.PointToLocal(COM.Position);
        }

        foreach (var wheel in trailerWheels)
        {
            wheel.wheelCollider.MotorTorque = carController?.throttleInput_V ?? 0;
            // The trailer brakes only while nothing is connected to the joint; under tow it rolls
            // freely.
            wheel.wheelCollider.BrakeTorque = attached ? 0 : ParkingBrakeTorque;
        }
    }

    protected override void OnFrame()
    {
        isSleeping = rigid.Velocity.Length() < StillBelow && rigid.AngularVelocity.Length() < StillBelow;
        // The clamp ends the countdown at 0 but also caps it at 1, so a RecouplingSeconds above 1
        // would be cut to 1 on the next frame.
        timer = Maths.Clamp01(timer - Time.Delta);
        if (!isSleeping)
        {
            PoseWheels();
            SteerWheels();
        }
    }

    private static KOVA_Camera? FocusingCamera() =>
        KOVA_SceneManager.Instance.activePlayerCamera is { TPSAutoFocus: true, IsRunning: true } camera ? camera : null;

    private void Couple(KOVA_CarController? car)
    {
        carController = car;
        joint.ConnectedBody = car?.Rigid;
        legs?.SetActive(car is null);
        if (car is null)
        {
            // With no car the joint must hold nothing, so its motions stay free until the stored
            // limits are put back.
            joint.SetAllMotions(JointMotion.Free);
        }
        else
        {
            jointRestrictions.ApplyTo(joint);
        }
    }

    private void PoseWheels()
    {
        foreach (var wheel in trailerWheels)
        {
            if (!wheel.TryPoseModel())
            {
                Log.Error($"{wheel.wheelCollider.Name} wheel of the {Name} is missing wheel model. This wheel is disabled");
                // Switches off the whole trailer component, and leaves the wheels after this one
                // unposed.
                Enabled = false;
                return;
            }
        }
    }

    /// <summary>The steering wheels trail like castors, turning towards wherever they slide.</summary>
    private void SteerWheels()
    {
        // Rolling backwards flips the sign, so the same sideways slip turns the wheels the other
        // way.
        var travel = Owner.DirectionToLocal(rigid.Velocity).Z < 0 ? -1 : 1;
        var (slip, count) = (0f, 0);
        foreach (var wheel in trailerWheels)
        {
            if (wheel.steering)
            {
                wheel.wheelCollider.GetGroundHit(out var hit);
                slip += hit.SidewaysSlip * travel;
                count++;
            }
        }

        foreach (var wheel in trailerWheels)
        {
            wheel.SteerBy(slip > 0 ? slip / count : slip);
        }
    }

    public sealed class TrailerWheel(Wheel collider, SceneObject? model)
    {
        public readonly Wheel wheelCollider = collider;
        public readonly SceneObject? wheelModel = model;
        public bool steering;
        public float maxSteerAngle = 15;

        private Vector3? localPosition;
        private float spin;

        public bool TryPoseModel()
        {
            // The remainder keeps the angle within one turn, so it stays precise on a long drive.
            // At 100 rpm, a frame of 0.02 s adds 12 degrees.
            spin = (spin + wheelCollider.Rpm * Units.DegreesPerSecondPerRpm * Time.Delta) % 360;
            wheelCollider.GetWorldPose(out var hub, out var rotation);
            wheelModel?.SetPose(hub, rotation * Rotations.Euler(spin, 0, 0));
            return wheelModel is not null;
        }

        /// <summary>A steering wheel also shifts, as if its whole axle swung.</summary>
        public void SteerBy(float degrees)
        {
            if (!steering)
            {
                return;
            }

            var rest = localPosition ??= wheelCollider.Owner.LocalPosition;
            // The step adds to the present angle, so steady slip turns the wheel further each
            // frame until the limit: from 14 degrees, a step of 3 gives 15.
            var angle = wheelCollider.SteerAngle = Math.Clamp(wheelCollider.SteerAngle + degrees, -maxSteerAngle, maxSteerAngle);
            // Worked from the rest position, so shifts do not pile up. At 10 degrees, a wheel
            // resting at X = 1 moves by -0.1 in X and -0.15 in Z, and one at X = -1 by -0.1 and
            // +0.15.
            wheelCollider.Owner.LocalPosition = rest - new Vector3(0.01f, 0, 0.015f * Maths.Sign(rest.X)) * angle;
        }
    }

    /// <summary>What the joint allows while the trailer is coupled.</summary>
    private readonly struct JointRestrictions(Joint joint)
    {
        private readonly JointMotion motionX = joint.XMotion;
        private readonly JointMotion motionY = joint.YMotion;
        private readonly JointMotion motionZ = joint.ZMotion;
        private readonly JointMotion angularMotionX = joint.AngularXMotion;
        private readonly JointMotion angularMotionY = joint.AngularYMotion;
        private readonly JointMotion angularMotionZ = joint.AngularZMotion;

        public void ApplyTo(Joint target)
        {
            (target.XMotion, target.YMotion, target.ZMotion) = (motionX, motionY, motionZ);
            (target.AngularXMotion, target.AngularYMotion, target.AngularZMotion) =
                (angularMotionX, angularMotionY, angularMotionZ);
        }
    }
}
