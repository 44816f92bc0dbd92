/*
 * Checks that a player's choices for a car are fitted, stored, read back, reset and sent to remote
 * copies. FitEverything makes a choice in each manager, and Describe then reads the result from
 * the car's meshes, decals, lamps and wheels, so that a manager that only remembers a choice does
 * not pass. Choices reach another car in two ways: through Prefs, under the customizer's
 * saveFileName, when a car of the same model is spawned, or through the byte stream of StreamOf
 * and Receive. A car needs some simulated time after spawning, loading or receiving before it is
 * described.
 */
using TUVA.Content.Cars;
using TUVA.Game.Tests.Vehicle;
using TUVA.Protocol;
using TUVA.Services;
using TUVA.Vehicle;

namespace TUVA.Game.Tests.Cars;

public sealed class CustomisationTests
{
    private static readonly Color Violet = new(0.5f, 0, 1);

    [Theory]
    [MemberData(nameof(CarModelTests.Ids), MemberType = typeof(CarModelTests))]
    public void Every_choice_fits_and_is_there_on_the_next_car_of_that_model(string id)
    {
        using var track = new TestTrack(id);
        var stock = Describe(track.Car);

        FitEverything(track.Car);
        // Spawned after the choices were made, so it can know them only from what was stored.
        var next = track.Spawn(id);
        track.World.Run(0.1f);

        Assert.NotEqual(stock, Describe(track.Car));
        Assert.Equal(Describe(track.Car), Describe(next));
        Assert.All(next.AllWheelColliders, wheel =>
            Assert.Equal(CarModels.Build(id).WheelRadius, wheel.WheelCollider.Radius, 0.002f));
        // The wheel that is seen must be as large as the one that rolls, or it would float or sink
        // into the road.
        Assert.All(next.AllWheelColliders, wheel =>
            Assert.Equal(wheel.WheelCollider.Radius, KOVA_GetBounds.MaxBoundsExtent(wheel.wheelModel!), 0.002f));
        // A decal whose box misses the body would still count as fitted, so its imprint must have
        // triangles.
        Assert.All(next.GetAllInChildren<KOVA_VehicleUpgrade_Decal>(), decal =>
            Assert.True(decal.Get<DecalProjector>()!.ImprintOn(0).TriangleCount > 0, $"{decal.Name} misses the paint."));

        // The wheels on sale are of one size, which each car scales to its own.
        for (var index = 0; index < KOVA_ChangableWheels.Instance!.wheels.Length; index++)
        {
            // Tries every wheel without storing it, which leaves the saved loadout as it was.
            next.Customizer!.WheelManager!.UpdateWheelWithoutSave(index);
            Assert.All(next.AllWheelColliders, wheel =>
                Assert.Equal(CarModels.Build(id).WheelRadius, wheel.WheelCollider.Radius, 0.002f));
        }
    }

    [Fact]
    public void After_a_reset_the_car_is_as_sold_and_nothing_comes_back_with_the_next_change()
    {
        using var track = new TestTrack();
        var stock = Describe(track.Car);
        // The stream is compared as well as the look, because values left behind in the managers
        // would show there first.
        var stockStream = StreamOf(track.Car);
        var customizer = FitEverything(track.Car);

        customizer.Delete();
        Assert.Equal(stock, Describe(track.Car));
        Assert.Equal(stockStream, StreamOf(track.Car));

        // Choosing the empty decal is a change that looks like none. If the reset had left old
        // choices in memory, this change would store them and Initialize would bring them back.
        customizer.DecalManager!.Upgrade(0, customizer.DecalManager.decal_Null);
        customizer.Initialize();
        track.World.RunFrames();
        Assert.Equal(stock, Describe(track.Car));
    }

    /// <summary>
    /// The first three texts cannot be read as a loadout, so the text is copied under a key ending
    /// in .damaged and the player gets a notice. The last is readable but its values lie outside
    /// their lists and levels, so they are ignored without a copy or a notice.
    /// </summary>
    [Theory]
    [InlineData("{\"paint\":", true)]
    [InlineData("", true)]
    [InlineData("[1]", true)]
    [InlineData("{\"spoiler\":4,\"siren\":-7,\"wheel\":8,\"neonIndex\":99,\"decalIndexLeft\":8,\"engineLevel\":7}", false)]
    public void A_damaged_loadout_gives_the_car_as_sold_and_one_that_cannot_be_read_is_kept(string stored, bool kept)
    {
        using var track = new TestTrack();
        // Stored only after track.Car was built, so that car stays as sold and serves as the
        // measure for the next one.
        Prefs.SetString(track.Car.Customizer!.saveFileName, stored);

        var next = track.Spawn("coupe");
        track.World.Run(0.1f);

        Assert.Equal(Describe(track.Car), Describe(next));
        Assert.Equal(StreamOf(track.Car), StreamOf(next));
        Assert.Equal(kept ? stored : "none", Prefs.GetString($"{next.Customizer!.saveFileName}.damaged", "none"));
        Assert.Equal(kept, Storage.TryTakeNotice(out _));
    }

    /// <summary>
    /// Stored loadouts are found again by these names, so renaming a field of the loadout loses
    /// that choice for players who have one saved. The -1 marks a choice that has not been made.
    /// </summary>
    [Fact]
    public void A_loadout_is_stored_under_its_field_names_in_order()
    {
        var json = RecordJson.Write(new KOVA_CustomizationLoadout());

        Assert.StartsWith("""{"paint":{"r":1.0,"g":1.0,"b":1.0,"a":0.0},"spoiler":-1,"siren":-1,"wheel":-1,""", json);
        Assert.Contains("""
            "neonIndex":-1,"customizationData":{"initialized":false,"suspensionDistanceFront":0.2,
            """, json);
    }

    /// <summary>
    /// Each level adds 4 % to torque, brakes and steering help and takes 1.6 % off the final drive:
    /// 3 levels give 1.12 and 0.952. Seven ups stop at 5, which gives 1.2. One down after that
    /// gives level 4 and 1.16, so the surplus ups are not saved up, and the last row shows the same
    /// stop at 0.
    /// </summary>
    [Theory]
    [InlineData(3, 0, 1.12f, 0.952f)]
    [InlineData(7, 0, 1.2f, 0.92f)]
    [InlineData(7, 1, 1.16f, 0.936f)]
    [InlineData(1, 3, 1, 1)]
    public void Levels_scale_the_cars_own_values_between_0_and_5(int ups, int downs, float gain, float gearing)
    {
        using var track = new TestTrack();
        var (car, upgrades) = (track.Car, track.Car.Customizer!.UpgradeManager!);
        var stock = Performance(car);

        // One call of the combined delegate changes all four upgrades by a level. The cast gives
        // the compiler a delegate type, since method groups alone cannot be added.
        var up = upgrades.UpgradeEngine + (Action)upgrades.UpgradeBrake + upgrades.UpgradeHandling + upgrades.UpgradeSpeed;
        var down =
            upgrades.DecreaseEngine + (Action)upgrades.DecreaseBrake + upgrades.DecreaseHandling + upgrades.DecreaseSpeed;
        foreach (var change in Enumerable.Repeat(up, ups).Concat(Enumerable.Repeat(down, downs)))
        {
            change();
        }

        // The vectors are divided component by component, so the result is each value's ratio to
        // stock, in the order that Performance lists them.
        Assert.Equal(0, Vector4.Distance(new Vector4(gain, gain, gain, gearing), Performance(car) / stock), 0.001f);
    }

    [Theory]
    [InlineData("supercar", 0.2f, 40000)]
    [InlineData("pickup", 0.2f, 40000)]
    [InlineData("hatch", 0.8f, 110000)]
    public void The_height_setting_moves_the_body_and_its_extremes_still_drive(string id, float height, float spring)
    {
        using var track = new TestTrack(id);
        var tuner = track.Car.Customizer!.CustomizationManager!;
        var stock = track.Car.Owner.Position.Y;

        tuner.SetAllSuspensionsTargetPos(height);
        tuner.SetFrontSuspensionsSpringForce(spring);
        tuner.SetRearSuspensionsSpringForce(spring);
        track.World.Run(1);

        // The sign turns the movement the way the setting asks: 0.2 must lower the body and 0.8
        // must raise it, each by 2 to 12 cm.
        Assert.InRange((track.Car.Owner.Position.Y - stock) * MathF.Sign(height - 0.5f), 0.02f, 0.12f);
        // Reaching 100 within 10 s and staying within 2 of the starting heading shows that the car
        // remains drivable at this setting.
        Assert.InRange(track.AccelerateTo(100), 0, 10);
        Assert.InRange(track.Heading, -2, 2);
    }

    /// <summary>The garage holds the target from the other end of the travel, so a car built off the middle would flip.</summary>
    [Theory]
    [MemberData(nameof(CarModelTests.Ids), MemberType = typeof(CarModelTests))]
    public void Applying_a_loadout_leaves_the_suspension_as_the_car_was_built(string id)
    {
        using var track = new TestTrack(id);
        // Taken from the template, which no loadout has touched. Inactive objects are included so
        // that no wheel is passed over.
        var built = Assets.Template($"Cars/{id}").GetAllInChildren<KOVA_WheelCollider>(includeInactive: true)
            .Select(wheel => wheel.WheelCollider.TargetPosition).ToArray();
        var customizer = track.Car.Customizer!;

        // Saving first gives Initialize a loadout to apply; without one the test would not cover
        // the way back.
        customizer.Save();
        customizer.Initialize();
        track.World.Run(0.1f);

        Assert.Equal(built, track.Car.AllWheelColliders.Select(wheel => wheel.WheelCollider.TargetPosition));
        // The setting counts from the opposite end to the wheel's target, so a target of 0.3 is
        // stored as 0.7.
        Assert.Equal(1 - built[0], customizer.CustomizationManager!.customizationData.suspensionTargetFront, 0.0001f);
    }

    [Fact]
    public void A_car_built_off_the_middle_of_its_travel_keeps_its_height_through_a_loadout_and_a_reset()
    {
        // Moves the target off the middle, because at 0.5 a mix-up between a value and 1 minus
        // that value would not show.
        using var track = new TestTrack(alter: car =>
            Array.ForEach(car.GetAllInChildren<Wheel>(includeInactive: true), wheel => wheel.TargetPosition = 0.3f));
        var customizer = track.Car.Customizer!;

        customizer.Initialize();
        track.World.Run(0.1f);
        customizer.Delete();
        track.World.Run(0.1f);

        Assert.All(track.Car.AllWheelColliders, wheel => Assert.Equal(0.3f, wheel.WheelCollider.TargetPosition, 0.0001f));
        Assert.Equal(0.7f, customizer.CustomizationManager!.customizationData.suspensionTargetRear, 0.0001f);
    }

    [Fact]
    public void A_remote_copy_takes_on_the_owners_look_once_and_saves_nothing()
    {
        using var track = new TestTrack();
        var key = FitEverything(track.Car).saveFileName;
        // The copy has the same model and so the same key. With the owner's entry deleted, any
        // entry found later was saved by the copy.
        Prefs.Delete(key);
        var copy = SpawnRemote(track);

        Receive(copy, StreamOf(track.Car));
        track.World.Run(2.1f);

        Assert.Equal(Describe(track.Car), Describe(copy));
        // Counts the children of a wheel, which would grow if the wheel were fitted again on top
        // of the first.
        Assert.Equal(2, copy.AllWheelColliders[0].wheelModel!.Children.Count);
        Assert.False(Prefs.Has(key));

        // The owner is back to stock and sends that, yet the copy stays violet, because only the
        // first look it receives is applied.
        track.Car.Customizer!.Delete();
        Receive(copy, StreamOf(track.Car));
        track.World.Run(0.1f);
        Assert.Equal(Violet, copy.Customizer!.PaintManager!.color);
    }

    [Fact]
    public void A_remote_copy_ignores_fallback_values_and_indices_outside_its_lists()
    {
        using var track = new TestTrack();
        var stock = Describe(track.Car);
        var copy = SpawnRemote(track);
        var owner = track.Car.Customizer!;
        // Without these managers the owner has no real values to write for them and sends
        // fallbacks, which the copy must not take for choices.
        owner.CustomizationManager!.DestroyNow();
        owner.PaintManager!.DestroyNow();
        owner.UpgradeManager!.DestroyNow();
        // No list has an entry 40, so the copy must leave each of these three as it is and not
        // index with it.
        owner.WheelManager!.wheelIndex = owner.SpoilerManager!.spoilerIndex = owner.NeonManager!.index = 40;

        Receive(copy, StreamOf(track.Car));
        track.World.Run(0.1f);

        Assert.Equal(stock, Describe(copy));
    }

    /// <summary>
    /// Makes one choice in each manager, all different from stock, and returns the customizer for
    /// further steps. The choices are stored as they are made, which the tests that spawn a second
    /// car rely on.
    /// </summary>
    private static KOVA_Customizer FitEverything(KOVA_CarController car)
    {
        var customizer = car.Customizer!;
        customizer.SpoilerManager!.Upgrade(2);
        customizer.PaintManager!.Paint(Violet);
        customizer.WheelManager!.UpdateWheel(3);
        customizer.SirenManager!.Upgrade(1);
        customizer.NeonManager!.Upgrade(customizer.NeonManager.neons[4]);
        customizer.UpgradeManager!.UpgradeEngine();
        customizer.UpgradeManager.UpgradeSpeed();
        customizer.CustomizationManager!.SetHeadlightsColor(Color.Yellow);
        customizer.CustomizationManager.SetFrontCambers(-1);
        for (var location = 0; location < 4; location++)
        {
            // Each of the four locations gets a decal of its own, entries 2 to 5, so that a mix-up
            // between locations changes the description.
            customizer.DecalManager!.Upgrade(location, customizer.DecalManager.decals[location + 2]);
        }

        return customizer;
    }

    /// <summary>What can be seen and felt of a car, read from its parts and not from its managers.</summary>
    private static string Describe(KOVA_CarController car) => string.Join('\n', (IEnumerable<string>)
    [
        .. car.GetAllInChildren<MeshRenderer>()
            .Select(renderer => $"{renderer.Mesh?.Name} {renderer.ShownMaterial(0).Color} {MathF.Sign(renderer.Owner.Scale.X)}"),
        .. car.GetAllInChildren<DecalProjector>()
            .Where(projector => projector.Material?.Texture is not null)
            .Select(projector => $"{projector.Name} {projector.Material!.Texture!.Name} {projector.Material.Color}"),
        .. car.Lights!.lights.Select(lamp => $"{lamp.Name} {lamp.GetLightColor()}"),
        .. car.AllWheelColliders
            .Select(wheel => $"{wheel.camber} {wheel.WheelCollider.Spring} {wheel.WheelCollider.TargetPosition}"),
        $"{Performance(car)}",
    ]);

    /// <summary>
    /// The order matters to the test of the levels: the first three values grow with upgrades and
    /// the last one shrinks.
    /// </summary>
    private static Vector4 Performance(KOVA_CarController car) => new(
        car.Engine!.maximumTorqueAsNM,
        car.RearAxle!.maxBrakeTorque,
        car.Stability!.steerHelperStrength,
        car.Differential!.finalDriveRatio);

    private static KOVA_CarController SpawnRemote(TestTrack track)
    {
        // The view is marked as remote in the setup and not after Instantiate, so that the car is
        // known as a copy from its start and does not load or save as the player's own.
        var copy = Assets.Template("Cars/coupe").Instantiate(setup: car =>
        {
            // Five metres to the side, clear of the car that already stands at the start.
            car.Position = TestTrack.Start + Vectors.Right * 5;
            car.GetOrAdd<NetView>().Identify(2001, isRemote: true);
        });
        track.World.Run(0.1f);
        return copy.Get<KOVA_CarController>()!;
    }

    /// <summary>
    /// Gives the bytes that the car would send at this moment. They serve both as a packet for
    /// Receive and as a second description of the car's state.
    /// </summary>
    private static byte[] StreamOf(KOVA_CarController car)
    {
        var wire = new WireWriter();
        car.Customizer!.WriteStream(new NetStreamWriter(wire));
        return wire.Written.ToArray();
    }

    /// <summary>
    /// Feeds a whole packet to the copy at once. The reader is passed by reference because reading
    /// moves it forward.
    /// </summary>
    private static void Receive(KOVA_CarController copy, byte[] packet)
    {
        var reader = new NetStreamReader(packet);
        copy.Customizer!.ReadStream(ref reader);
    }
}
