/*
 * Checks that joints hold what is locked, stop at their limits and pass on momentum. Each test
 * locks or frees single axes of a Joint on a crate, lets gravity or a push act, and compares the
 * resting pose or speed with the geometry. Joints without a connected body hold to a fixed place
 * in the world; the others tie two bodies together.
 */
namespace TUVA.Engine.Tests;

public sealed class JointTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(JointMotion.Locked, 0)]
    [InlineData(JointMotion.Limited, 40)]
    public void A_flap_drops_as_far_as_its_hinge_allows(JointMotion motion, float pitch)
    {
        var flap = Props.Crate(Vectors.Up * 5);
        // The motions are locked in the setup callback, and the hinge axis is then opened by
        // itself, so the other axes stay rigid.
        var joint = flap.Owner.Add<Joint>(joint => joint.SetAllMotions(JointMotion.Locked));
        (joint.Anchor, joint.AngularXMotion) = (Vectors.Back, motion);
        (joint.LowAngularXLimit, joint.HighAngularXLimit) = (-10, 40);

        world.Run(3);

        // DeltaAngle brings the angle into a signed range, so a pitch of 359 degrees counts as -1
        // and not as far off.
        Assert.Equal(pitch, Maths.DeltaAngle(0, flap.Owner.EulerAngles.X), 1f);
        // The hinge lies 1 m behind the centre, at (0, 5, -1), and must stay there while the crate
        // swings about it.
        Assert.InRange(Vector3.Distance(new Vector3(0, 5, -1), flap.Owner.PointToWorld(Vectors.Back)), 0, 0.02f);
    }

    [Fact]
    public void A_slider_stops_at_its_limit()
    {
        var press = Props.Crate(Vectors.Up * 5);
        var joint = press.Owner.Add<Joint>(joint => joint.SetAllMotions(JointMotion.Locked));
        (joint.YMotion, joint.LinearLimit) = (JointMotion.Limited, 2);
        // Pushes sideways 1 m above the centre, which would both shift and tip a free crate. The
        // locked axes must absorb it while the crate sinks from 5 to 3 m.
        press.AddForceAt(Vectors.Right * 20, Vectors.Up * 6, ForceKind.Impulse);

        world.Run(4);

        Assert.InRange(Vector3.Distance(Vectors.Up * 3, press.Owner.Position), 0, 0.05f);
    }

    [Fact]
    public void A_one_way_part_rides_swings_and_comes_off_without_slowing_its_car()
    {
        Props.Floor();
        var car = TestCar.Create();
        var seat = new Vector3(0, 1.6f, 0);
        // At 500 kg the part is heavy enough to press the car down visibly if the one-way joint
        // let any of its load through.
        var part = Props.Crate(Vector3.Zero, mass: 500);
        part.Owner.SetParent(car.Owner);
        part.Owner.LocalPosition = seat;
        var joint = part.Owner.Add<Joint>(joint =>
            (joint.ConnectedBody, joint.IsOneWay, joint.Projects) = (car.Body, true, true));
        joint.Anchor = Vectors.Back;
        joint.SetAllMotions(JointMotion.Locked);
        car.Launch(Vectors.Forward * 50);

        world.Run(1);
        // Compared exactly: a fully locked part must ride at its seat without drifting, even at 50
        // m/s.
        Assert.Equal(seat, part.Owner.LocalPosition);

        (joint.AngularXMotion, joint.HighAngularXLimit) = (JointMotion.Limited, 20);
        world.Run(2);
        Assert.Equal(20, part.Owner.LocalEulerAngles.X, 2f);
        var hinge = car.Owner.PointToWorld(seat + Vectors.Back);
        Assert.InRange(Vector3.Distance(hinge, part.Owner.PointToWorld(Vectors.Back)), 0, 0.01f);
        // The car still stands at its unloaded height, so the part hanging on the hinge has put no
        // weight on it.
        Assert.Equal(TestCar.RideHeight, car.Owner.Position.Y, 0.005f);

        joint.SetAllMotions(JointMotion.Free);
        part.Owner.SetParent(null);
        world.RunFrames(2);
        // A part that comes loose keeps the speed of the car it rode on.
        Assert.Equal(car.Body.Velocity.Z, part.Velocity.Z, 1f);
    }

    [Fact]
    public void A_towed_body_shares_the_momentum()
    {
        Physics.Gravity = Vector3.Zero;
        var tractor = Props.Crate(Vector3.Zero);
        var trailer = Props.Crate(Vectors.Back * 0.8f);
        var joint = trailer.Owner.Add<Joint>(joint => joint.ConnectedBody = tractor);
        joint.XMotion = joint.YMotion = joint.ZMotion = JointMotion.Locked;

        tractor.Velocity = Vectors.Forward * 10;
        world.Run(1);

        // The tractor's momentum of 10 * 10 = 100 is shared by 20 kg, which leaves both at 5 m/s.
        Assert.Equal(5, trailer.Velocity.Z, 0.05f);
        // The one-metre cubes overlap by 0.2 m from the start, so keeping the distance of 0.8 m
        // also shows that the joined bodies do not push each other apart.
        Assert.Equal(0.8f, tractor.Owner.Position.Z - trailer.Owner.Position.Z, 0.01f);
    }
}
