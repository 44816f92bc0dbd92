/*
 * Provides a drivable car for physics tests. Create assembles the body, the hull and four wheels
 * and hands them to the component; tests then set Drive, Brake, Steer and HasAids, which
 * OnPhysicsStep passes to the wheels at each step. The wheel order set up in Create matters,
 * because the step treats the first two as the front axle.
 */
namespace TUVA.Engine.Tests;

/// <summary>A 1350 kg box on four wheels, driven at the rear, with the simplest traction control and anti-lock brakes.</summary>
internal sealed class TestCar : Component
{
    public const float RideHeight = 0.54f;
    public const float Wheelbase = 2.6f;

    private Wheel[] wheels = [];

    public Body Body { get; private set; } = null!;

    /// <summary>Newton-metres at each rear wheel.</summary>
    public float Drive { get; set; }

    public float Brake { get; set; }

    public bool HasAids { get; set; }

    public float Steer { get; set; }

    /// <summary>Front left, front right, rear left, rear right.</summary>
    public IReadOnlyList<Wheel> Wheels => wheels;

    public float Kmh => Body.Velocity.Length() * 3.6f;

    public static TestCar Create(Vector3 onGround = default, Quaternion? rotation = null)
    {
        var root = new SceneObject("Car");
        var turn = rotation ?? Quaternion.Identity;
        // The offset follows the car's own up, so on a slope the car stands off along the normal
        // and not straight up.
        root.SetPose(onGround + turn.Rotate(Vectors.Up * RideHeight), turn);
        var body = root.Add<Body>(body => (body.Mass, body.CenterOfMass) = (1350, new Vector3(0, -0.2f, 0)));
        // The hull's underside is at 0.15 - 0.45 = -0.3 m, which leaves 0.24 m of clearance at
        // ride height.
        root.Add<BoxCollider>(box => (box.Center, box.Size) = (new Vector3(0, 0.15f, 0), new Vector3(1.8f, 0.9f, 4.4f)));
        Vector2[] corners = [new(-1, 1), new(1, 1), new(-1, -1), new(1, -1)];
        var wheels = Array.ConvertAll(corners, corner =>
            root.AddChild("Wheel", new Vector3(corner.X * 0.8f, -0.1f, corner.Y * Wheelbase / 2)).Add<Wheel>());
        return root.Add<TestCar>(car => (car.Body, car.wheels) = (body, wheels));
    }

    public void Launch(Vector3 velocity)
    {
        Body.Velocity = velocity;
        foreach (var wheel in wheels)
        {
            // Spins the wheels to match the ground speed, so that the car does not start with its
            // tyres slipping. At 10 m/s a radius of 0.5 m would give 20 rad/s, or about 191 turns
            // a minute; sideways speed adds nothing.
            wheel.Rpm = Vector3.Dot(velocity, Owner.Forward) / wheel.Radius * 60 / MathF.Tau;
        }
    }

    protected override void OnPhysicsStep()
    {
        for (var index = 0; index < wheels.Length; index++)
        {
            var wheel = wheels[index];
            var isFront = index < 2;
            wheel.GetGroundHit(out var hit);
            wheel.SteerAngle = isFront ? Steer : 0;
            // With aids on, a rear wheel spinning too fast loses its torque for this step and gets
            // it back once the slip is 0.35 or less.
            wheel.MotorTorque = isFront || (HasAids && hit.ForwardSlip > 0.35f) ? 0 : Drive;
            // The same in reverse: a wheel near locking is released for the step, on either axle.
            wheel.BrakeTorque = HasAids && hit.ForwardSlip < -0.35f ? 0 : Brake;
        }
    }
}
