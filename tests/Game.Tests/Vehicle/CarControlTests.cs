/*
 * Checks how a car is registered, commanded and configured: which car is the player's, what
 * presets change, which parts switch themselves off and how keys, pad and menus reach the car.
 * Most tests build a TestTrack, change a setting or a component, and let frames run before reading
 * the car's state. Input arrives by three routes, through Drive, through the simulated devices or
 * by direct calls to the input manager. Handlers put on the static KOVA_Events are taken off again
 * within the test, since they would otherwise outlive its track.
 */
using TUVA.Content;
using TUVA.Content.Screens;
using TUVA.Engine.Tests;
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
        // Registering the car explicitly and letting three more frames pass must still leave a
        // single announcement in the list.
        KOVA.RegisterPlayerVehicle(second);
        track.World.RunFrames(3);
        KOVA_Events.OnVehicleChangedToVehicle -= announced.Add;

        Assert.Equal([second], announced);
        Assert.Equal([track.Car, second], track.Registry.allVehicles);

        // Deactivating a car takes it off the list of vehicles, but it remains the player's active
        // one.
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
        // W would keep the car moving and L would switch on the low beam. Three seconds are enough
        // for the car to brake from 50 to a standstill instead.
        track.Drive(3, Key.W, Key.L);

        Assert.InRange(track.Car.speed, -0.1f, 0.1f);
        Assert.False(track.Car.lowBeamLights);
        KOVA.SetControl(track.Car, true);
        // AccelerateTo has to reach its speed again, which shows that control has really come
        // back.
        track.AccelerateTo(50);
    }

    /// <summary>
    /// Preset 0 sets the steering helper to 0.15, while an exempt car keeps its own 0.42.
    /// </summary>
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

    /// <summary>The curve multiplies the steering, so a factor above 1 would turn the wheels past their lock.</summary>
    [Fact]
    public void Every_shipped_preset_only_takes_steering_away_as_the_speed_rises()
    {
        using var world = new TestWorld(GameContent.CreateCatalog());
        var presets = KOVA_Settings.Instance.behaviorTypes;

        Assert.Equal(["Simulation", "Drift", "Race", "Endless"], presets.Select(preset => preset.behaviorName));
        Assert.All(presets, preset =>
        {
            // Samples the curve at each whole speed from 0 to 400. Zipping the list with itself
            // shifted by one compares neighbours, so a rise between two samples fails even if the
            // curve ends lower than it began.
            var factors = Enumerable.Range(0, 401).Select(speed => preset.steeringCurve.Evaluate(speed)).ToArray();
            Assert.Equal(1, factors[0]);
            Assert.All(factors, factor => Assert.InRange(factor, 0.01f, 1));
            Assert.All(factors.Zip(factors.Skip(1)), pair => Assert.True(pair.Second <= pair.First, preset.behaviorName));
        });
    }

    [Fact]
    public void Parts_find_their_car_or_switch_themselves_off()
    {
        using var track = new TestTrack();
        // The error has to be announced before the stray engine is added further down, because
        // adding it is what logs the message. A trailer attacher without a car stays enabled.
        track.World.ExpectError("Couldn't found KOVA_CarController in parent, this component named Stray is disabled!");

        track.Car.GetAllComponents();

        Assert.Equal([track.Car.FrontAxle!, track.Car.RearAxle!], track.Car.AxleManager!.Axles);
        Assert.False(new SceneObject("Stray").Add<KOVA_Engine>().Enabled);
        Assert.True(new SceneObject("Coupling").Add<KOVA_TrailerAttacher>().Enabled);
    }

    /// <summary>Near a stop the driven wheels' rpm is summed rather than averaged, so that it does not vanish.</summary>
    [Theory]
    [InlineData(0.02f, 0.04f)]
    [InlineData(0.05f, 0.1f)]
    [InlineData(100, 100)]
    public void The_read_out_averages_the_driven_wheels_only_once_they_turn(float eachWheel, float readRpm)
    {
        using var track = new TestTrack();
        // Both wheels of a powered axle get the same rpm. Two at 0.02 are summed to 0.04, whereas
        // two at 100 are averaged to 100.
        foreach (var axle in track.Car.PoweredAxles)
        {
            axle.leftWheelCollider!.WheelCollider.Rpm = axle.rightWheelCollider!.WheelCollider.Rpm = eachWheel;
        }

        // A frame of zero seconds refreshes the read-out without giving the wheels time to change
        // the rpm set above.
        track.World.World.RunFrame(0);

        var radius = track.Car.PoweredAxles[0].leftWheelCollider!.WheelCollider.Radius;
        // The read-out is a speed, so it is divided by the rolling speed of 1 rpm at this radius
        // to get back to rpm.
        Assert.Equal(readRpm, track.Car.wheelRPM2Speed / Units.RollingSpeed(1, radius), 0.001f);
    }

    [Fact]
    public void An_overturned_car_is_put_back_on_its_wheels()
    {
        using var track = new TestTrack();
        KOVA.Transport(Vectors.Up, Rotations.Euler(0, 40, 180));

        // The car lies on its roof for some seconds before it is righted, and the lower bound
        // fails if that happens at once. The heading of 40 degrees must survive within 5.
        Assert.InRange(track.World.RunUntil(() => track.Car.IsGrounded && track.Car.Owner.Up.Y > 0.99f), 3, 5);
        Assert.InRange(track.Heading, 35, 45);
    }

    [Fact]
    public void The_named_axes_and_fixed_keys_drive_the_car_too()
    {
        // The setting is changed in the alter callback, so it already holds when the test starts
        // pressing keys.
        using var track = new TestTrack(alter: _ => KOVA_Settings.Instance.useNewInputSystem = false);

        track.Drive(2, Key.Up, Key.Right, Key.Q);

        Assert.True(track.Car.speed > 20 && track.Heading > 10);
        Assert.True(track.Car.indicatorsLeftLights);
    }

    [Fact]
    public void The_pad_works_an_open_menu_and_not_the_lights()
    {
        using var track = new TestTrack();
        var menu = Containers.NewCanvas("Menu").AddPage("Paused").WithFocus();

        foreach (var isOpen in (bool[])[true, false])
        {
            menu.Owner.SetActive(isOpen);
            // Two frames before the tap let the menu's new state take effect, and two after it let
            // the tap be handled.
            track.World.RunFrames(2);
            Input.Devices.Tap(PadControl.DpadUp);
            track.World.RunFrames(2);

            // With the menu open the tap must leave the lamps off. Once it is closed, the same
            // button switches them on.
            Assert.Equal(!isOpen, track.Car.Lights!.lowBeamHeadlights);
        }
    }

    [Fact]
    public void A_gear_key_let_go_in_a_menu_still_lets_go_of_the_gear()
    {
        using var track = new TestTrack();
        var menu = Containers.NewCanvas("Menu").AddPage("Paused").WithFocus();
        menu.Owner.SetActive(false);
        var gearbox = track.Car.Gearbox!;
        gearbox.transmissionType = KOVA_Gearbox.TransmissionType.Manual;

        // Reverse stays engaged while this key is held, and letting go returns the gearbox to
        // forward gear 0.
        Input.Devices.Press(Key.Digit0);
        track.World.RunFrames(30);
        Assert.Equal(KOVA_Gearbox.CurrentGearState.GearState.InReverseGear, gearbox.currentGearState.gearState);

        menu.Owner.SetActive(true);
        track.World.RunFrames(2);
        // The release happens while the menu has the focus. If it were lost there, the gearbox
        // would remain in reverse after the menu closes.
        Input.Devices.Release(Key.Digit0);
        track.World.RunFrames(2);
        menu.Owner.SetActive(false);
        track.World.RunFrames(30);

        var state = gearbox.currentGearState;
        Assert.Equal((KOVA_Gearbox.CurrentGearState.GearState.InForwardGear, 0), (state.gearState, gearbox.currentGear));
    }

    [Fact]
    public void A_new_registry_shows_the_telemetry_when_the_settings_ask_for_it()
    {
        using var track = new TestTrack();
        KOVA_Settings.Instance.useTelemetry = true;
        // With the registry gone, registering the car has to bring up a new one, which reads the
        // setting made above.
        track.Registry.Owner.DestroyNow();

        KOVA.RegisterPlayerVehicle(track.Car);
        track.World.RunFrames(2);

        Assert.Contains(InterfaceSystem.Current.VisibleLabels(), label => label.Text.Contains("RPM", StringComparison.Ordinal));
    }

    [Fact]
    public void Commands_are_announced_only_to_the_input_debugger()
    {
        using var track = new TestTrack();
        var input = KOVA_InputManager.Instance;
        List<string> heard = [];
        KOVA_Events.OnKOVAUIInformer += heard.Add;

        // This first call comes before the debugger is on and so goes unheard. It still toggles
        // ABS, which is why the second call reports True.
        input.ABS();
        KOVA_Settings.Instance.useInputDebugger = true;
        input.ABS();
        input.GearShiftToN();
        // The engine is already running, so the same command stops it.
        input.StartEngine();
        KOVA_Events.OnKOVAUIInformer -= heard.Add;

        Assert.Equal(["Switched ABS To True", "Shifted To N", "Killing Engine"], heard);
    }
}
