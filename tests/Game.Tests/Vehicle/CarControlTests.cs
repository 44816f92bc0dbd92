using TUVA.Content.Driving;
using TUVA.Vehicle;

namespace TUVA.Game.Tests.Vehicle;

public sealed class CarControlTests
{
    [Fact]
    public void The_newest_car_is_the_players_and_each_change_is_announced_once()
    {
        using var track = new TestTrack();
        List<KOVA_CarController> announced = [];
        KOVA_Events.OnVehicleChangedToVehicle += announced.Add;
        var second = track.Spawn("hatch");
        KOVA.RegisterPlayerVehicle(second);
        track.World.RunFrames(3);
        KOVA_Events.OnVehicleChangedToVehicle -= announced.Add;

        Assert.Equal([second], announced);
        Assert.Equal([track.Car, second], track.Registry.allVehicles);

        second.Owner.SetActive(false);
        Assert.Equal([track.Car], track.Registry.allVehicles);
        Assert.Same(second, track.Registry.activePlayerVehicle);
    }

    [Fact]
    public void A_car_without_control_brakes_and_ignores_keys_and_commands()
    {
        using var track = new TestTrack();
        track.AccelerateTo(50);

        KOVA.SetControl(track.Car, false);
        track.Drive(3, Key.W, Key.L);

        Assert.InRange(track.Car.speed, -0.1f, 0.1f);
        Assert.False(track.Car.lowBeamLights);
        KOVA.SetControl(track.Car, true);
        track.AccelerateTo(50);
    }

    [Theory]
    [InlineData(false, 0.15f)]
    [InlineData(true, 0.42f)]
    public void A_preset_confines_a_cars_tuning_unless_the_car_is_exempt(bool exempt, float helper)
    {
        using var track = new TestTrack(alter: car => car.ineffectiveBehavior = exempt);

        KOVA.SetBehavior(0);
        track.World.Run(0.1f);

        Assert.Equal(helper, track.Car.Stability!.steerHelperStrength);
    }

    [Fact]
    public void Parts_find_their_car_or_switch_themselves_off()
    {
        using var track = new TestTrack();
        track.World.ExpectError("Couldn't found KOVA_CarController in parent, this component named Stray is disabled!");

        track.Car.GetAllComponents();

        Assert.Equal([track.Car.FrontAxle!, track.Car.RearAxle!], track.Car.AxleManager!.Axles);
        Assert.False(new SceneObject("Stray").Add<KOVA_Engine>().Enabled);
        Assert.True(new SceneObject("Coupling").Add<KOVA_TrailerAttacher>().Enabled);
    }

    [Fact]
    public void An_overturned_car_is_put_back_on_its_wheels()
    {
        using var track = new TestTrack();
        KOVA.Transport(Vectors.Up, Rotations.Euler(0, 40, 180));

        Assert.InRange(track.World.RunUntil(() => track.Car.IsGrounded && track.Car.Owner.Up.Y > 0.99f), 3, 5);
        Assert.InRange(track.Heading, 35, 45);
    }

    [Fact]
    public void The_named_axes_and_fixed_keys_drive_the_car_too()
    {
        using var track = new TestTrack(alter: _ => KOVA_Settings.Instance.useNewInputSystem = false);

        track.Drive(2, Key.Up, Key.Right, Key.Q);

        Assert.True(track.Car.speed > 20 && track.Heading > 10);
        Assert.True(track.Car.indicatorsLeftLights);
    }

    [Fact]
    public void The_chase_camera_keeps_an_even_distance_although_frames_and_steps_do_not_coincide()
    {
        using var track = new TestTrack();
        var camera = DrivingScene.AddCamera();
        camera.SetTarget(track.Car);
        track.Drive(30, Key.W);

        List<(float Travelled, Vector3 Offset)> drawn = [];
        for (var frame = 0; frame < 30; frame++)
        {
            World.Current.RunFrame(
                1 / 60f, () => drawn.Add((camera.Owner.Position.Z, camera.Owner.Position - track.Car.Owner.Position)));
        }

        var stride = track.Car.Rigid.Velocity.Z / 60;
        Assert.All(drawn.Zip(drawn.Skip(1)), pair => Assert.Equal(stride, pair.Second.Travelled - pair.First.Travelled, 0.01));
        Assert.All(drawn, frame => Assert.InRange(Vector3.Distance(frame.Offset, drawn[0].Offset), 0, 0.01f));
    }

    [Theory]
    [InlineData(KOVA_Camera.TPSMode.TPS1)]
    [InlineData(KOVA_Camera.TPSMode.TPS2)]
    public void The_chase_camera_looks_back_returns_from_an_orbit_and_stays_out_of_walls(KOVA_Camera.TPSMode variant)
    {
        using var track = new TestTrack();
        var camera = DrivingScene.AddCamera();
        camera.tPSMode = variant;
        camera.SetTarget(track.Car);
        float Alignment() => Vector3.Dot(camera.Owner.Forward, track.Car.Owner.Forward);

        track.Drive(1.5f, Key.B);
        Assert.InRange(Alignment(), -1, -0.95f);

        track.Drive(3);
        camera.OnDrag(new Vector2(900, 0));
        track.Drive(3);
        Assert.InRange(Alignment(), -0.1f, 0.1f);
        track.Drive(4, Key.W);
        Assert.InRange(Alignment(), 0.95f, 1);

        KOVA.Transport(TestTrack.Start, Quaternion.Identity);
        new SceneObject("Wall").Add<BoxCollider>(box => (box.Center, box.Size) = (new Vector3(0, 0, -5), new Vector3(20, 20, 2)));
        track.Drive(0.1f);
        Assert.Equal(-3.8, camera.Owner.Position.Z, 0.01);
    }
}
