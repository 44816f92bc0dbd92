/*
 * Checks where the camera stands and looks in its different modes. The constructor aims one camera
 * at the track's car, and xUnit builds a new instance for each case, so mode changes and moved
 * cars do not carry over. The tests pick a mode or press a key, let frames run and then compare
 * the camera's position or direction with the car's.
 */
using TUVA.Content.Driving;
using TUVA.Vehicle;
using static TUVA.Vehicle.KOVA_Camera;

namespace TUVA.Game.Tests.Vehicle;

public sealed class CameraTests : IDisposable
{
    private readonly TestTrack track = new();
    private readonly KOVA_Camera camera = DrivingScene.AddCamera();

    public CameraTests() => camera.SetTarget(track.Car);

    public void Dispose() => track.Dispose();

    [Theory]
    [InlineData(CameraMode.TPS)]
    [InlineData(CameraMode.FPS)]
    [InlineData(CameraMode.WHEEL)]
    public void The_camera_keeps_an_even_distance_although_frames_and_steps_do_not_coincide(CameraMode mode)
    {
        camera.ChangeCamera(mode);
        // Half a minute of full throttle brings the car to a nearly steady speed, so one stride
        // can stand for all the frames sampled below.
        track.Drive(30, Key.W);

        var eye = camera.Owner;
        List<(float Travelled, Vector3 Offset)> drawn = [];
        for (var frame = 0; frame < 30; frame++)
        {
            // The position is read in the callback that runs within the frame. Both the distance
            // travelled and the offset are kept, because a camera could move evenly and still
            // jitter against the car.
            World.Current.RunFrame(1 / 60f, () => drawn.Add((eye.Position.Z, eye.Position - track.Car.Owner.Position)));
        }

        Assert.Equal(mode, camera.cameraMode);
        var stride = track.Car.Rigid.Velocity.Z / 60;
        Assert.All(drawn.Zip(drawn.Skip(1)), pair => Assert.Equal(stride, pair.Second.Travelled - pair.First.Travelled, 0.01));
        Assert.All(drawn, frame => Assert.InRange(Vector3.Distance(frame.Offset, drawn[0].Offset), 0, 0.01f));
    }

    [Theory]
    [InlineData(TPSMode.TPS1)]
    [InlineData(TPSMode.TPS2)]
    public void The_chase_camera_looks_back_returns_from_an_orbit_and_stays_out_of_walls(TPSMode variant)
    {
        camera.tPSMode = variant;
        // The dot product of two unit directions: 1 looks the car's way, -1 looks back, 0 looks
        // across it.
        float Alignment() => Vector3.Dot(camera.Owner.Forward, track.Car.Owner.Forward);

        track.Drive(1.5f, Key.B);
        Assert.InRange(Alignment(), -1, -0.95f);

        track.Drive(3);
        // The drag turns the view about a quarter circle. It still holds after three seconds at
        // rest, and driving is what brings it back.
        camera.OnDrag(new Vector2(900, 0));
        track.Drive(3);
        Assert.InRange(Alignment(), -0.1f, 0.1f);
        track.Drive(4, Key.W);
        Assert.InRange(Alignment(), 0.95f, 1);

        KOVA.Transport(TestTrack.Start, Quaternion.Identity);
        // The box is centred at z -5 and 2 deep, so its near face is at -4. The camera has to stop
        // 0.2 in front of that, at -3.8.
        new SceneObject("Wall").Add<BoxCollider>(box => (box.Center, box.Size) = (new Vector3(0, 0, -5), new Vector3(20, 20, 2)));
        track.Drive(0.1f);
        Assert.Equal(-3.8, camera.Owner.Position.Z, 0.01);
    }

    [Theory]
    [InlineData(5.5f)]
    [InlineData(8)]
    [InlineData(30)]
    public void The_roadside_camera_keeps_clear_of_the_car_and_of_whatever_stands_ahead_of_it(float gap)
    {
        var ahead = new SceneObject("Parked car") { Position = TestTrack.Start + Vectors.Forward * gap };
        ahead.Add<BoxCollider>(box => box.Size = new Vector3(2, 1.5f, 4.5f));

        camera.ChangeCamera(CameraMode.FIXED);
        track.World.RunFrames();

        var (eye, car) = (camera.Owner.Position, track.Car.Owner.Position);
        Assert.Equal(CameraMode.FIXED, camera.cameraMode);
        Assert.All(new[] { car, ahead.Position }, body => Assert.InRange(Vector3.Distance(eye, body), 4, 50));
        // A line from the camera to the car may hit the car itself, but anything else in between
        // would mean a blocked view.
        Assert.False(Physics.CastLine(eye, car, out var hit) && hit.Collider.GetInParents<KOVA_CarController>() != track.Car);
    }

    [Fact]
    public void The_hood_view_outlives_its_car_and_gives_way_on_a_car_without_a_mount()
    {
        track.Drive(0.1f, Key.C);
        Assert.Equal(0, Vector3.Distance(camera.cameraTarget.HoodCamera!.Owner.Position, camera.Owner.Position), 0.01);

        track.Car.Owner.DestroyNow();
        track.World.RunFrames();
        Assert.True(camera.IsCameraActive());

        // The replacement car loses its exterior cameras, so the hood mode kept from the destroyed
        // car has no mount and falls back to TPS.
        track.Spawn("hatch").OtherAddonsManager!.ExteriorCameras!.DestroyNow();
        track.World.RunFrames();
        Assert.Equal(CameraMode.TPS, camera.cameraMode);
    }
}
