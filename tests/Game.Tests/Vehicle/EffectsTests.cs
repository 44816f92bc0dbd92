/*
 * Checks what a car leaves behind or shows: skid marks, dust, exhaust, wheel blur, effects dropped
 * with distance, and fuel running out. Marks go to strips kept by a shared manager, one for each
 * ground, and QuadsOn reads their length from the mesh. That mesh is rebuilt by a later frame, so
 * a frame has to run between adding marks and counting them. The two tests that count marks switch
 * workers off to have the mesh ready by then.
 */
using TUVA.Content.Driving;
using TUVA.Vehicle;

namespace TUVA.Game.Tests.Vehicle;

public sealed class EffectsTests
{
    /// <summary>
    /// Five points one apart join into four quads. At 0.1 apart most points are skipped as too
    /// close, and at 10 apart none are joined. Of the 1499 quads that 1500 points could form, 1022
    /// remain because old sections are overwritten.
    /// </summary>
    [Theory]
    [InlineData(5, 1, 4)]
    [InlineData(5, 0.1f, 1)]
    [InlineData(5, 10, 0)]
    [InlineData(1500, 1, 1022)]
    public void A_strip_joins_sections_that_are_neither_too_close_nor_too_far_nor_overwritten(int steps, float stride, int quads)
    {
        using var track = new TestTrack();
        track.UseWorkers(false);
        var manager = KOVA_SkidmarksManager.Instance;

        var last = KOVA_Skidmarks.NoSection;
        for (var step = 0; step < steps; step++)
        {
            last = manager.AddSkidMark(new Vector3(5, 0, step * stride), Vectors.Up, 1, 0.25f, last, 0);
        }

        track.World.RunFrames();
        Assert.Equal(quads, QuadsOn(0));

        KOVA.CleanSkidmarks();
        track.World.RunFrames();
        Assert.Equal(0, QuadsOn(0));
    }

    [Fact]
    public void A_car_that_slides_half_on_the_grass_marks_and_raises_dust_from_both_grounds()
    {
        using var track = new TestTrack();
        track.UseWorkers(false);
        // The grass spans x from 0 to 10 and rises 0.01 above the origin, so the wheels on one
        // side run on it and the others on the asphalt.
        new SceneObject("Verge").Add<BoxCollider>(box =>
            (box.Center, box.Size, box.Material) = (new Vector3(5, 0, 0), new Vector3(10, 0.02f, 2000), Grounds.Grass));
        track.Car.Rigid.Velocity = Vectors.Forward * 25;

        track.Drive(0.4f, Key.Space);

        var clouds = track.Car.Particles!.wheelParticles;
        Assert.All([0, 1], ground =>
        {
            // Ground 0 and ground 1 must each have marks and dust, which shows that the wheels are
            // handled by the surface beneath them.
            Assert.True(QuadsOn(ground) > 5);
            Assert.Contains(clouds, wheel => !wheel.allWheelParticles[ground]!.Particles.IsEmpty);
        });

        track.Car.Particles.Enabled = false;
        Assert.DoesNotContain(clouds.SelectMany(wheel => wheel.allWheelParticles), cloud => cloud!.IsEmitting);
    }

    [Fact]
    public void Exhausts_smoke_at_a_crawl_and_flame_on_boost_while_the_wheels_blur()
    {
        using var track = new TestTrack();
        var addons = track.Car.OtherAddonsManager!;
        var (pipe, disc) = (addons.Exhausts!.Exhaust[0], addons.WheelBlur!.wheelBlurRenderers[0].blurredWheel);
        Assert.Equal((true, false, false), (pipe.particle!.IsEmitting, pipe.popping, disc.ShownMaterial(0).Color.A > 0));

        track.AccelerateTo(80);
        track.Drive(0.4f, Key.W, Key.LeftShift);

        Assert.Equal((false, true, true), (pipe.particle.IsEmitting, pipe.popping, disc.ShownMaterial(0).Color.A > 0));
        Assert.Equal(pipe.boostFlameColor, pipe.flame!.Particles[^1].Color);
    }

    /// <summary>
    /// The effects go between 63 and 65 and the sound between 65 and 78, all with a lodFactor of
    /// 0.8.
    /// </summary>
    [Theory]
    [InlineData(63, true, true)]
    [InlineData(65, false, true)]
    [InlineData(78, false, false)]
    public void A_distant_car_drops_its_effects_then_its_sound_but_never_its_handling(float distance, bool effects, bool sound)
    {
        using var track = new TestTrack();
        track.Car.LOD!.lodFactor = 0.8f;
        // The distance is measured from the camera with the main tag, so this one is placed
        // straight behind the car.
        new SceneObject("Camera") { Tag = Camera.MainTag, Position = TestTrack.Start + Vectors.Back * distance }.Add<Camera>();

        track.Drive(1.5f);

        var car = track.Car;
        Assert.Equal((effects, effects, sound), (car.Particles!.Enabled, car.Damage!.Enabled, car.Audio!.Enabled));
        Assert.True(track.Car.Stability!.Enabled && track.Car.AeroDynamics!.Enabled);
    }

    [Fact]
    public void A_dry_tank_stops_the_engine_and_a_station_fills_it_at_its_own_rate()
    {
        using var track = new TestTrack(alter: car => car.OtherAddonsManager!.Owner.AddChild("Tank").Add<KOVA_FuelTank>());
        var tank = track.Car.OtherAddonsManager!.FuelTank!;
        // So little fuel is burnt within moments, even at idle.
        tank.fuelTankCapacity = 0.005f;

        track.World.RunUntil(() => !track.Car.Engine!.engineRunning);
        Assert.Equal(0, tank.fuelTankCapacity);

        var station = new SceneObject("Station");
        station.Add<BoxCollider>(box => (box.IsTrigger, box.Size) = (true, new Vector3(10)));
        station.Add<KOVA_GasStation>();
        track.Drive(2);
        // Two seconds in the station's trigger add 2, a rate of 1 per second.
        Assert.Equal(2, tank.fuelTankCapacity, 0.1f);
    }

    /// <summary>
    /// A quad is two triangles and so six indices. A strip without a mesh counts as 0.
    /// </summary>
    private static int QuadsOn(int ground) =>
        (KOVA_SkidmarksManager.Instance.skidmarks[ground]!.meshFilter.Mesh?.Part(0).IndexCount ?? 0) / 6;
}
