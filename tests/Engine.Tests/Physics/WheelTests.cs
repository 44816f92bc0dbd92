/*
 * Drives a test car through simulated runs and compares the outcome with bands that follow from
 * gravity, grip and torque. xunit builds the class anew for every case, so each one starts with a
 * fresh world, and disposing of that world also fails the test if an unexpected error was logged.
 * A test sets gravity, lays the ground, creates the car and only then steps the world. Tests that
 * need a rolling start go through CarOnRoad, which lets the suspension settle first.
 */
using Xunit.Abstractions;

namespace TUVA.Engine.Tests;

public sealed class WheelTests(ITestOutputHelper output) : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(-9.81f, 0, 0)]
    [InlineData(-9.81f, 15, 0)]
    [InlineData(-20, 15, 0)]
    [InlineData(-20, 0, 15)]
    [InlineData(-75, 0, 0)]
    public void A_braked_car_stands_at_its_ride_height_and_does_not_creep(float gravity, float pitch, float roll)
    {
        Physics.Gravity = Vectors.Up * gravity;
        var slope = Rotations.Euler(pitch, 0, roll);
        // The floor is shifted along its own normal, not straight down, so that its surface keeps
        // the same distance from the origin at every tilt. The ride height below is measured from
        // the origin along that normal.
        Props.Floor(100).Owner.SetPose(slope.Rotate(Vectors.Down), slope);
        var car = TestCar.Create(rotation: slope);
        car.Brake = 3000;
        // The suspension has to come to rest before the position is taken, or its settling would
        // count as creep.
        world.Run(5);
        var parked = car.Owner.Position;

        world.Run(60);

        output.WriteLine($"creep {Vector3.Distance(parked, car.Owner.Position) * 1000} mm a minute");
        // A thousandth of a millimetre in a minute: slow sliding under the brakes already fails.
        Assert.InRange(Vector3.Distance(parked, car.Owner.Position), 0, 1e-6f);
        Assert.Equal(TestCar.RideHeight, Vector3.Dot(parked, slope.Rotate(Vectors.Up)), 0.01f);
    }

    [Theory]
    [InlineData(-9.81f, 6.9f)]
    [InlineData(-20, 5.4f)]
    public void It_reaches_100_as_fast_as_its_grip_and_torque_allow(float gravity, float slowest)
    {
        // The lower bound for both gravities. A quicker run would mean that the car gets more push
        // than its drive can give.
        const float WithoutLosses = 5.2f;
        var car = CarOnRoad(gravity);
        car.Drive = 1300;

        var taken = world.RunUntil(() => car.Kmh >= 100, 20);

        output.WriteLine($"{taken} s");
        Assert.InRange(taken, WithoutLosses, slowest);
        Assert.InRange(car.Owner.Position.X, -0.05f, 0.05f);
    }

    [Theory]
    [InlineData(-9.81f, 39.8f)]
    [InlineData(-20, 32.5f)]
    public void It_stops_from_100_within_what_its_grip_and_brakes_allow(float gravity, float metres)
    {
        var car = CarOnRoad(gravity);
        // 100 km/h is 27.8 m/s.
        car.Launch(Vectors.Forward * 100 / 3.6f);
        car.Brake = 1500;

        world.RunUntil(() => car.Kmh < 0.1f);

        output.WriteLine($"{car.Owner.Position.Z} m");
        // The car starts near z = 0, so its Z is the stopping distance. Stopping in 39.8 m takes
        // 27.8² / (2 * 39.8) = 9.7 m/s², about all that a gravity of 9.81 allows; 32.5 m takes
        // 11.9 m/s², well below a gravity of 20, so there the brakes set the limit.
        Assert.InRange(car.Owner.Position.Z, metres * 0.9f, metres * 1.12f);
    }

    [Theory]
    [InlineData(-9.81f, 0.95f)]
    [InlineData(-20, 1.96f)]
    public void It_holds_a_50_metre_circle_up_to_the_grip_that_gravity_gives(float gravity, float g)
    {
        const float Radius = 50;
        var car = CarOnRoad(gravity);
        var center = Vectors.Right * Radius;
        // Starts at 60 % of the expected sideways force, for 0.95 g at 16.7 m/s against a limit of
        // 21.6 m/s. The loop then adds 0.2 m/s each second until the car leaves the circle by 6 m.
        var wantedSpeed = MathF.Sqrt(0.6f * g * 9.81f * Radius);
        car.Launch(Vectors.Forward * wantedSpeed);
        float best = 0;
        for (float offLine = 0; MathF.Abs(offLine) < 6; wantedSpeed += 0.2f * TestWorld.FrameTime)
        {
            var outward = (car.Owner.Position - center) with { Y = 0 };
            offLine = outward.Length() - Radius;
            var drift = Vector3.Dot(car.Body.Velocity, outward.Normalized());
            // The turn rate beyond the v / r that the circle itself asks for; a positive value
            // means the tail is coming round.
            var oversteer = car.Body.AngularVelocity.Y - car.Kmh / 3.6f / Radius;
            // The centre lies to the right, so positive steering turns inwards. One metre outside
            // the line with no drift or oversteer gives 3 + 2 = 5, while oversteer takes lock off
            // again.
            car.Steer = Maths.Clamp(3 + 2 * offLine + drift - 20 * oversteer, -25, 25);
            car.Drive = Maths.Clamp((wantedSpeed - car.Kmh / 3.6f) * 1500, 0, 2500);
            // Counts only moments of nearly constant radius, since v² / r is the sideways force
            // only while the car is not cutting in or sliding out.
            best = MathF.Abs(drift) < 0.2f ? MathF.Max(best, car.Body.Velocity.LengthSquared() / outward.Length() / 9.81f) : best;
            world.RunFrames();
            // Ends the loop with a failure if the car never loses the line.
            Assert.True(Time.Now < 120);
        }

        output.WriteLine($"{best} g");
        Assert.InRange(best, g * 0.9f, g * 1.08f);
    }

    [Theory]
    [InlineData(4000, 0, 0, 1, 0)]
    [InlineData(0, 9000, 0, -1, 0)]
    [InlineData(0, 0, 8, 0, 1)]
    public void Slip_is_positive_in_wheelspin_and_when_sliding_right(
        float drive, float brake, float slide, int forward, int sideways)
    {
        var car = CarOnRoad(-9.81f);
        car.Launch(new Vector3(slide, 0, 10));
        (car.Drive, car.Brake, car.HasAids) = (drive, brake, false);

        world.Run(0.3f);

        Assert.True(car.Wheels[2].GetGroundHit(out var hit));
        Assert.Equal((forward, sideways), (Clearly(hit.ForwardSlip), Clearly(hit.SidewaysSlip)));

        // Slip up to 0.3 counts as none, so the direction that is not under test may wobble: -0.5
        // gives -1 and 0.1 gives 0.
        static int Clearly(float slip) => MathF.Abs(slip) > 0.3f ? MathF.Sign(slip) : 0;
    }

    [Fact]
    public void A_dropped_car_lands_on_its_wheels_without_bouncing_away()
    {
        Physics.Gravity = Vectors.Down * 20;
        Props.Tiles(4);
        var car = TestCar.Create(new Vector3(0.8f, 3, 0));
        // In five frames the car falls only about 7 cm of its 3 m, so a wheel that reports ground
        // here is wrong.
        world.RunFrames(5);
        Assert.DoesNotContain(car.Wheels, wheel => wheel.IsGrounded);

        world.Run(2.5f);

        Assert.All(car.Wheels, wheel => Assert.True(wheel.IsGrounded));
        Assert.Equal(TestCar.RideHeight, car.Owner.Position.Y, 0.005f);
        car.Wheels[0].GetWorldPose(out var hub, out _);
        Assert.Equal(car.Wheels[0].Radius, hub.Y, 0.005f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(20)]
    [InlineData(45)]
    [InlineData(75)]
    public void At_300_it_does_not_pass_a_thin_barrier(float angle)
    {
        Physics.Gravity = Vectors.Down * 20;
        Props.Floor();
        Props.Block(new Vector3(0, 5, 20), new Vector3(2000, 10, 0.3f));
        // At 83.3 m/s the car covers 1.39 m a frame, far more than the barrier's 0.3 m. Eight
        // starts 0.21 m apart span that step, so the barrier is met at different points within a
        // frame.
        for (var start = 0; start < 8; start++)
        {
            var car = TestCar.Create(Vectors.Back * start * 0.21f, Rotations.Euler(0, angle, 0));
            car.Launch(car.Owner.Forward * 300 / 3.6f);

            world.Run(2);

            Assert.InRange(car.Owner.Position.Z, -200, 20);
            car.Owner.DestroyNow();
        }
    }

    [Fact]
    public void Driving_into_things_allocates_nothing()
    {
        Props.Tiles(60);
        var car = TestCar.Create();
        car.Owner.Add<SphereCollider>(sphere => (sphere.Radius, sphere.IsTrigger) = (5, true));
        Props.Block(new Vector3(0, 1, 5), new Vector3(20, 2, 1));
        Props.Block(new Vector3(0, 1, 3), Vector3.One).IsTrigger = true;
        car.Drive = 300;
        // The first contacts and trigger overlaps happen before the count begins, so that only the
        // steady state is measured.
        world.Run(5);

        var before = GC.GetAllocatedBytesForCurrentThread();
        world.Run(2);

        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }

    /// <summary>
    /// Gives a car that has stood for a second with its aids on; a test that wants them off must
    /// switch them off afterwards.
    /// </summary>
    private TestCar CarOnRoad(float gravity)
    {
        Physics.Gravity = Vectors.Up * gravity;
        Props.Tiles(60);
        var car = TestCar.Create();
        car.HasAids = true;
        world.Run(1);
        return car;
    }
}
