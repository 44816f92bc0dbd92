/*
 * Drives a simulated car and checks the add-ons fitted to it: boost, gear limiter, drag zone,
 * recorder and body tilt. A test builds its own TestTrack, fetches an add-on from the car's add-on
 * manager or hangs one there through Fit, then holds keys for some simulated seconds with Drive.
 * The outcome is read off the car or the add-on, so the durations passed to Drive are part of what
 * is checked.
 */
using TUVA.Vehicle;

namespace TUVA.Game.Tests.Vehicle;

public sealed class AddonTests
{
    [Fact]
    public void Boost_needs_the_throttle_lasts_three_seconds_and_refills_after_a_rest()
    {
        using var track = new TestTrack();
        var nos = track.Car.OtherAddonsManager!.Nos!;
        track.Drive(1, Key.LeftShift);
        Assert.Equal(1, nos.amount);

        // A full charge is 1, so one second at a third per second leaves 2/3.
        track.Drive(1, Key.W, Key.LeftShift);
        Assert.Equal(2 / 3f, nos.amount, 0.03f);
        Assert.InRange(track.Car.speed, 28, 45);

        // The 2/3 left lasts two seconds, so 2.5 empties it. Four seconds later it is still 0,
        // which shows the rest before refilling starts.
        track.Drive(2.5f, Key.W, Key.LeftShift);
        track.Drive(4);
        Assert.Equal(0, nos.amount);
        track.Drive(6.7f);
        Assert.Equal(0.5f, nos.amount, 0.03f);
    }

    [Fact]
    public void A_limiter_holds_the_speed_of_its_gear()
    {
        using var track = new TestTrack();
        KOVA.SetAutomaticGear(track.Car, false);
        // The single entry covers gear index 0, so the automatic is switched off above to keep the
        // car in that gear.
        Fit<KOVA_Limiter>(track.Car).limitSpeedAtGear = [30];

        track.Drive(5, Key.W);

        Assert.InRange(track.Car.speed, 28, 33);
    }

    [Theory]
    [InlineData(Key.W)]
    [InlineData(Key.S)]
    public void A_drag_zone_slows_a_car_in_either_direction_and_then_lets_go(Key pedal)
    {
        using var track = new TestTrack();
        var zone = new SceneObject("Zone");
        zone.Add<BoxCollider>(box => (box.IsTrigger, box.Size) = (true, new Vector3(20)));
        zone.Add<KOVA_SpeedLimiter>();

        track.Drive(2, pedal);
        Assert.InRange(track.Car.Rigid.Drag, 0.2f, 1);

        track.Drive(4, pedal);
        Assert.Equal(0, track.Car.Rigid.Drag);
    }

    [Fact]
    public void A_given_clip_is_replayed_to_its_end_and_then_the_player_drives_again()
    {
        using var track = new TestTrack();
        var recorder = Fit<KOVA_Recorder>(track.Car);
        track.Drive(2, Key.R, Key.W);
        track.Drive(2, Key.W, Key.D);
        KOVA.StartStopRecord(track.Car);
        var end = track.Car.Owner.Position;
        // Driving on for a second takes the car away from where the recording ended.
        track.Drive(1);

        KOVA.StartStopReplay(track.Car, KOVA_Records.Instance.records.Single());

        // Two drives of two seconds were recorded, hence about four seconds of replay.
        Assert.InRange(track.World.RunUntil(() => recorder.mode == KOVA_Recorder.RecorderMode.Neutral), 3.9f, 4.1f);
        Assert.InRange(Vector3.Distance(end, track.Car.Owner.Position), 0, 2);
        track.BrakeTo(-10);
    }

    [Fact]
    public void The_bodywork_leans_out_of_a_corner_and_takes_bound_pieces_along()
    {
        using var track = new TestTrack("pickup");
        var anchor = track.Car.OtherAddonsManager!.BodyTilt!.Anchor;
        var aerial = track.Car.Owner.AddChild("Aerial", Vectors.Up * 2);
        anchor.AddTarget(aerial);
        Assert.True(anchor.CheckParentConsts());
        Assert.False(anchor.CheckParentConsts());

        track.AccelerateTo(100);
        track.Drive(1.5f, Key.W, Key.D);

        Assert.InRange(track.Car.Owner.PointToLocal(anchor.Owner.PointToWorld(Vectors.Up * 2)).X, -0.08f, -0.03f);
        Assert.InRange(track.Car.Owner.PointToLocal(aerial.Position).X, -0.08f, -0.03f);
    }

    private static T Fit<T>(KOVA_CarController car) where T : CarAddon, new() =>
        car.OtherAddonsManager!.Owner.AddChild("Add-on").Add<T>();
}
