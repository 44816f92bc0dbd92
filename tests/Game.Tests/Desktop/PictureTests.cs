using TUVA.Content.Modelling;
using TUVA.Desktop;
using TUVA.Engine.Tests;
using Raylib = Raylib_cs.Raylib;

namespace TUVA.Game.Tests.Desktop;

/// <summary>Draws a slab over a white floor, seen from above and behind, and reads the pixels.</summary>
public sealed class PictureTests : IDisposable
{
    private static readonly Vector3 SlabPlace = new(3, 3, 0);
    private static readonly Vector3 UnderSlab = SlabPlace with { Y = 0 };
    private static readonly Vector3 OpenFloor = new(-3, 0, 0);

    /// <summary>Frames in which a young scene also draws with every shader it may need.</summary>
    private const int ShaderWarmUpFrames = 300;

    private readonly TestWorld world = new();
    private readonly GameWindow window = OpenWindow();
    private readonly Atmosphere air = new SceneObject("Air").Add<Atmosphere>(air => air.SunElevation = 90);
    private readonly Camera camera = new SceneObject("Camera").Add<Camera>();
    private readonly MeshRenderer slab = Level(2, Material.Coated(Color.Red));
    private readonly Action draw;

    public PictureTests()
    {
        draw = window.Draw;
        Level(60, Material.Matte(Color.White)).CastsShadows = false;
        camera.Owner.SetPose(new Vector3(0, 8, -10), Rotations.Euler(35, 0, 0));
        slab.Owner.Position = SlabPlace;
    }

    private static GameWindow OpenWindow()
    {
        WindowFactAttribute.RequireDisplay();
        return new GameWindow(new LaunchOptions { Width = 320, Height = 200 });
    }

    public void Dispose()
    {
        window.Dispose();
        world.Dispose();
    }

    [WindowFact]
    public void At_every_quality_things_are_seen_where_the_camera_puts_them_even_mirrored_and_cast_shadows_when_asked()
    {
        foreach (var level in Enum.GetValues<QualityLevel>())
        {
            Quality.Level = level;
            slab.Owner.LocalScale *= new Vector3(-1, 1, 1);
            camera.DrawsShadows = true;
            Assert.True(Seen(SlabPlace) is var paint && paint.R > 1.5f * paint.G);
            Assert.True(Seen(UnderSlab).R < Seen(OpenFloor).R - 0.1f);

            camera.DrawsShadows = false;
            Assert.Equal(Seen(OpenFloor).R, Seen(UnderSlab).R, 0.02f);
        }
    }

    [WindowFact]
    public void Where_nothing_stands_the_sky_shows_above_the_horizon_and_its_colour_below_however_the_camera_turns()
    {
        (slab.Enabled, camera.DrawsShadows) = (false, false);
        foreach (var (pitch, roll) in new[] { (0f, 0f), (-20f, 0f), (10f, 90f), (-10f, -60f) })
        {
            camera.Owner.Rotation = Rotations.Euler(pitch, 0, roll);
            Assert.True(IsHorizon(Seen(Sighted(-6))));
            Assert.False(IsHorizon(Seen(Sighted(25))));
        }

        // Looking down from high above, beside the floor.
        camera.Owner.SetPose(new Vector3(0, 400, 0), Rotations.Euler(90, 0, 0));
        Assert.True(IsHorizon(Seen(new Vector3(150, 0, 150))));

        Vector3 Sighted(float elevation) =>
            camera.Owner.Position + 100 * new Vector3(0, float.SinPi(elevation / 180), float.CosPi(elevation / 180));

        bool IsHorizon(Color seen) =>
            MathF.Abs(seen.R - air.Horizon.R) < 0.01f && MathF.Abs(seen.G - air.Horizon.G) < 0.01f
            && MathF.Abs(seen.B - air.Horizon.B) < 0.01f;
    }

    [WindowFact]
    public void A_spot_lights_only_its_cone_and_only_in_the_dark()
    {
        new SceneObject("Lamp") { Position = OpenFloor + Vectors.Up * 4, EulerAngles = new(90, 0, 0) }
            .Add<Light>(lamp => (lamp.Kind, lamp.Color, lamp.Intensity) = (LightKind.Spot, Color.Green, 3));
        camera.DrawsShadows = false;
        camera.Owner.Add<PostProcessing>();
        Assert.Equal(Seen(UnderSlab).G, Seen(OpenFloor).G, 0.02f);

        (air.SunIntensity, air.AmbientSky) = (0, Color.Black);
        Assert.True(Seen(OpenFloor) is { G: > 0.5f, R: < 0.05f });
        Assert.True(Seen(UnderSlab).G < 0.05f);
    }

    [WindowFact]
    public void Each_mesh_of_a_renderer_is_drawn_beyond_its_own_distance_and_no_other()
    {
        Mesh Tinted(Color color)
        {
            var shape = new MeshBuilder();
            shape.In(color).Floor(Vector3.Zero, 2, 2);
            return shape.ToMesh();
        }

        var levels = new SceneObject("Levels") { Position = OpenFloor + Vectors.Up }.AddMesh(Tinted(Color.Red), new Material());
        (levels.FarMesh, levels.CoarseMesh) = (Tinted(Color.Green), Tinted(Color.Blue));
        (slab.Enabled, camera.DrawsShadows, Quality.Level) = (false, false, QualityLevel.Medium);

        // Distances are measured to the nearest point of the bounds, a little nearer than the middle.
        var distance = Vector3.Distance(camera.Owner.Position, levels.Owner.Position);
        foreach (var (far, coarse, shown) in new[]
        {
            (distance + 3, distance + 6, Color.Red),
            (distance - 3, distance + 3, Color.Green),
            (distance - 6, distance - 3, Color.Blue),
        })
        {
            (levels.FarDistance, levels.CoarseDistance) = (far, coarse);
            var seen = Seen(levels.Owner.Position);
            Assert.True(seen.R > 0.5f == shown.R > 0.5f && seen.G > 0.5f == shown.G > 0.5f && seen.B > 0.5f == shown.B > 0.5f);
        }
    }

    [WindowFact]
    public void Slots_that_differ_only_in_their_glow_take_one_draw_and_each_glows_with_its_own()
    {
        (Vector3 First, Vector3 Second) spots = (OpenFloor + Vectors.Up, UnderSlab + Vectors.Up);
        var (first, second) = (new MeshBuilder(), new MeshBuilder());
        first.Floor(spots.First, 2, 2);
        second.Floor(spots.Second, 2, 2);
        var lens = Material.Coated(Color.White);
        var lamps = new SceneObject("Lamps").AddMesh(MeshBuilder.Join("Lamps", first, second), lens, lens);
        (slab.Enabled, camera.DrawsShadows) = (false, false);
        (air.SunIntensity, air.AmbientSky) = (0, Color.Black);
        foreach (var lit in (int[])[0, 1])
        {
            lamps.OwnMaterial(lit).Emission = Color.White;
            lamps.OwnMaterial(1 - lit).Emission = Color.Black;
            var (glowing, dark) = lit == 0 ? spots : (spots.Second, spots.First);
            Assert.True(Seen(dark).R < 0.5f);
            Assert.True(Seen(glowing).R > 0.9f);
        }

        // Past the warm-up, which draws too.
        Draw(ShaderWarmUpFrames);
        var together = window.Cost.Draws;
        lamps.OwnMaterial(1).Color = Color.Red;
        Draw(1);
        Assert.Equal(together + 1, window.Cost.Draws);
    }

    [WindowFact]
    public void A_young_scene_warms_what_a_renderer_comes_to_wear_and_nothing_twice()
    {
        // Each frame compiles for a few milliseconds at most, and then leaves the rest to the next.
        Draw(60);
        var settled = window.Cost.Draws;
        Draw(1);
        Assert.Equal(settled, window.Cost.Draws);

        slab.Materials[0] = Material.Coated(Color.Blue);
        Draw(1);
        Assert.True(window.Cost.Draws > settled);
        Draw(1);
        Assert.Equal(settled, window.Cost.Draws);

        // Once the scene has grown up, the driver has let its compiler go; a program never needed before still comes.
        Draw(ShaderWarmUpFrames);
        slab.Materials[0] = Material.Unlit(Color.Green);
        Assert.True(Seen(SlabPlace) is var paint && paint.G > 1.5f * paint.R && paint.G > 1.5f * paint.B);
    }

    [WindowFact]
    public void Frames_allocate_nothing_and_the_copies_of_a_destroyed_mesh_are_freed()
    {
        slab.Owner.Add<ContactShadow>();
        slab.Owner.Add<ParticleEmitter>(smoke => (smoke.Material, smoke.Burst, smoke.Lifetime) = (new Material(), 64, 100));
        Quality.Level = QualityLevel.Low;
        camera.DrawsShadows = false;
        Draw(450);
        var (held, allocated) = (window.Cost.Meshes, GC.GetAllocatedBytesForCurrentThread());

        Draw(20);
        Assert.Equal(allocated, GC.GetAllocatedBytesForCurrentThread());

        slab.DestroyNow();
        Draw(250);
        Assert.Equal(held - 1, window.Cost.Meshes);
    }

    [WindowFact]
    public void A_texture_that_lets_its_pixels_go_to_the_graphics_card_gets_the_same_ones_back_when_its_copy_is_freed()
    {
        (slab.Enabled, camera.DrawsShadows) = (false, false);
        foreach (var keeps in (bool[])[true, false])
        {
            var texture = new Texture(8, 4) { KeepsPixels = keeps, HasMipmaps = false };
            for (var i = 0; i < 32; i++)
            {
                texture[i % 8, i / 8] = Color.FromBytes((byte)(i * 8), (byte)(255 - i), (byte)(i % 3 * 100), (byte)(200 + i));
            }

            byte[] painted = [.. texture.Pixels];
            var board = Level(4, new Material { Texture = texture });
            board.Owner.Position = OpenFloor + Vectors.Up;
            Draw(1);
            Assert.Equal(keeps ? painted : [], texture.Pixels);

            board.DestroyNow();
            Draw(250);
            Assert.Equal(painted, texture.Pixels);
        }
    }

    /// <summary>Allocates nothing.</summary>
    private void Draw(int frames)
    {
        for (var frame = 0; frame < frames; frame++)
        {
            world.World.RunFrame(TestWorld.FrameTime, draw);
        }
    }

    private static MeshRenderer Level(float size, Material material)
    {
        var shape = new MeshBuilder();
        shape.Floor(Vector3.Zero, size, size);
        return new SceneObject("Level").AddMesh(shape.ToMesh("Level"), material);
    }

    private Color Seen(Vector3 point)
    {
        var path = Path.Combine(world.DataFolder, "picture.png");
        window.SaveNextFrame(path);
        world.World.RunFrame(TestWorld.FrameTime, window.Draw);

        var (picture, pixel) = (Raylib.LoadImage(path), camera.WorldToScreen(point));
        var color = Raylib.GetImageColor(picture, (int)pixel.X, (int)pixel.Y);
        Raylib.UnloadImage(picture);
        return Color.FromBytes(color.R, color.G, color.B);
    }
}
