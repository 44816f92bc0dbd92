/*
 * Checks how a single body responds to forces, friction, sleep and bad input, and how its motion
 * appears to frame hooks. Every test works in the TestWorld made for its instance and disposed
 * after it, places crates from Props and runs the world for a fixed time. Expected values follow
 * from simple mechanics with a step of 0.02 s, with tolerances for the solver. The pile-up test
 * restarts the world midway to compare two runs.
 */
namespace TUVA.Engine.Tests;

public sealed class BodyTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The push is 100 on a mass of 10. As a force it gives 100 / 10 * 0.02 = 0.2 m/s, as an
    /// acceleration 100 * 0.02 = 2, as an impulse 100 / 10 = 10, and as a velocity change 100. A
    /// push that lasted beyond one step would exceed these.
    /// </summary>
    [Theory]
    [InlineData(ForceKind.Force, 0.2f)]
    [InlineData(ForceKind.Acceleration, 2)]
    [InlineData(ForceKind.Impulse, 10)]
    [InlineData(ForceKind.VelocityChange, 100)]
    public void Each_kind_of_force_acts_once_in_the_next_step(ForceKind kind, float speed)
    {
        Physics.Gravity = Vector3.Zero;
        var crate = Props.Crate(Vector3.Zero, mass: 10);
        // Turned a quarter about the vertical, local forward is world X, which is why X is
        // checked.
        crate.Owner.EulerAngles = new Vector3(0, 90, 0);

        crate.AddLocalForce(Vectors.Forward * 100, kind);
        world.RunFrames(4);

        Assert.Equal(speed, crate.Velocity.X, speed * 1e-3f);
    }

    [Fact]
    public void A_body_turns_about_its_centre_of_mass_and_not_about_frozen_axes()
    {
        var crate = Props.Crate(Vector3.Zero);
        crate.CenterOfMass = Vectors.Forward;
        // Freezing Y holds the crate up against gravity, and freezing two rotations leaves only
        // the yaw from the torque.
        crate.Frozen = FrozenAxes.PositionY | FrozenAxes.RotationX | FrozenAxes.RotationZ;

        crate.AddTorque(new Vector3(1, 1, 1), ForceKind.VelocityChange);
        world.Run(1);

        // One radian per second for one second is 57.3 degrees; the range leaves room for some
        // damping.
        Assert.InRange(crate.Owner.EulerAngles.Y, 50, 58);
        Assert.InRange(Vectors.Angle(crate.Owner.Up, Vectors.Up), 0, 0.01f);
        Assert.InRange(Vector3.Distance(crate.WorldCenterOfMass, Vectors.Forward), 0, 1e-4f);
    }

    /// <summary>
    /// Without friction the crate covers 5 m/s * 2 s = 10 m. With 0.6 it stops after about 25 / (2
    /// * 0.6 * 9.81) = 2.1 m, in less than a second.
    /// </summary>
    [Theory]
    [InlineData(0, 0, 9.9f, 10.1f)]
    [InlineData(0.6f, 0, 1.8f, 2.4f)]
    public void The_ground_rubs_as_its_material_says(float friction, float bounciness, float least, float most)
    {
        Props.Floor(100).Material = new PhysicsMaterial { Friction = friction, Bounciness = bounciness };
        var crate = Props.Crate(Vectors.Up / 2);
        crate.Velocity = Vectors.Forward * 5;

        world.Run(2);

        Assert.InRange(crate.Owner.Position.Z, least, most);
    }

    [Fact]
    public void A_sleeping_body_hangs_still_until_it_is_hit_and_falls_asleep_again()
    {
        Props.Floor(100);
        var sleeper = Props.Crate(Vectors.Up * 2);
        sleeper.Sleep();
        world.Run(1);
        Assert.Equal(2, sleeper.Owner.Position.Y);

        // Starts with a gap of 1 m between the cubes, so it strikes after about 0.1 s, before it
        // has fallen far.
        Props.Crate(new Vector3(0, 2.2f, -2)).Velocity = Vectors.Forward * 10;
        world.Run(6);

        Assert.Equal(0.5f, sleeper.Owner.Position.Y, 0.02f);
        Assert.True(sleeper.IsSleeping);
    }

    [Fact]
    public void Late_hooks_see_an_even_motion_that_the_simulation_does_not()
    {
        Physics.Gravity = Vector3.Zero;
        var crate = Props.Crate(Vector3.Zero);
        crate.Velocity = Vectors.Forward * 60;
        var watcher = crate.Owner.Add<Watcher>();

        world.Run(1);

        Assert.Equal(60, crate.Owner.Position.Z, 0.001f);
        // A frame is 1/60 s and should show 60 / 60 = 1 m of travel, while the simulation moves
        // 1.2 m in each 0.02 s step. The first strides are skipped, as the motion is still
        // settling in.
        var strides = watcher.Drawn.Skip(2).Zip(watcher.Drawn.Skip(3), (from, to) => to - from);
        Assert.All(strides, stride => Assert.Equal(1, stride, 0.001f));
    }

    [Fact]
    public void A_vector_that_is_not_finite_is_refused()
    {
        world.ExpectError("not finite");
        var crate = Props.Crate(Vector3.Zero);

        crate.AddTorque(new Vector3(float.NaN));
        world.RunFrames(3);

        Assert.True(crate.Owner.Position.IsFinite());
    }

    [Fact]
    public void The_same_pile_up_ends_in_the_same_poses()
    {
        var first = PileUp();
        world.Restart();

        Assert.Equal(first, PileUp());
    }

    private Vector3[] PileUp()
    {
        Props.Tiles(10);
        var crates = Enumerable.Range(0, 20)
            .Select(_ => Props.Crate(new Vector3(Rng.Range(-2f, 2f), Rng.Range(2f, 6f), Rng.Range(13f, 17f)))).ToArray();
        var car = TestCar.Create();
        (car.Drive, car.Steer) = (1200, 0.5f);
        world.Run(5);
        return [car.Owner.Position, .. crates.Select(crate => crate.Owner.Position)];
    }

    /// <summary>Also turns its object every frame, as a driving aid does, which must cost the body no distance.</summary>
    private sealed class Watcher : Component
    {
        public List<float> Drawn { get; } = [];

        protected override void OnFrame() => Owner.Rotate(Vectors.Up, 0.1f);

        protected override void OnLateFrame() => Drawn.Add(Owner.Position.Z);
    }
}
