/*
 * Checks what cameras, materials, decals and particle emitters report, through their own
 * properties and without comparing any picture. Each test builds its scene objects in a fresh
 * world, which must exist before them and which is disposed after the test. The decal and material
 * tests share the shape of Wall, which gives a new mesh at every read, so that changing one does
 * not reach another.
 */
namespace TUVA.Engine.Tests;

public sealed class RenderingTests : IDisposable
{
    private readonly TestWorld world = new();

    /// <summary>Four metres square, in the plane z = 0, facing back along z.</summary>
    private static Mesh Wall => new()
    {
        Positions = [new(-2, 2, 0), new(2, 2, 0), new(2, -2, 0), new(-2, -2, 0)],
        Normals = [Vectors.Back, Vectors.Back, Vectors.Back, Vectors.Back],
        Indices = [0, 1, 2, 0, 2, 3],
    };

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The camera is turned to look along +x, so depth is the point's x, and its right is -z. With
    /// a field of view of 90 degrees, an offset equal to the depth moves the point by half the
    /// picture's height: 10 to the right at depth 10 gives 640 + 360 = 1000. A point behind the
    /// camera keeps a negative depth.
    /// </summary>
    [Theory]
    [InlineData(10, 0, 0, 640, 360, 10)]
    [InlineData(10, 10, -10, 1000, 0, 10)]
    [InlineData(-5, 0, 0, 640, 360, -5)]
    public void A_camera_gives_a_points_pixel_and_depth(float x, float y, float z, float across, float down, float depth)
    {
        var camera = new SceneObject("Camera") { EulerAngles = new Vector3(0, 90, 0) }.Add<Camera>(lens => lens.FieldOfView = 90);

        Assert.Equal(0, Vector3.Distance(new Vector3(across, down, depth), camera.WorldToScreen(new Vector3(x, y, z))), 0.01f);
    }

    [Fact]
    public void The_deepest_running_camera_is_seen_while_the_tagged_one_stays_the_main_one()
    {
        var intro = new SceneObject("Intro").Add<Camera>(camera => camera.Depth = 5);
        var chase = new SceneObject("Chase") { Tag = Camera.MainTag }.Add<Camera>();
        Assert.Equal((intro, chase), (Camera.Front, Camera.Main));

        intro.Owner.SetActive(false);
        Assert.Equal(chase, Camera.Front);
    }

    [Fact]
    public void Repainting_a_renderer_reaches_neither_the_shared_material_nor_a_copy_of_the_renderer()
    {
        var paint = Material.Coated(Color.Red);
        var first = new SceneObject("First").AddMesh(Wall, paint);
        first.OwnMaterial().Color = Color.Blue;
        // Copied while the first is blue and before it turns green, so a material shared between
        // the two would show green on both.
        var copy = first.Owner.Instantiate().Get<MeshRenderer>()!;

        first.OwnMaterial().Color = Color.Green;

        Assert.Equal(Color.Red, paint.Color);
        Assert.Equal((Color.Green, Color.Blue), (first.ShownMaterial(0).Color, copy.ShownMaterial(0).Color));
    }

    [Fact]
    public void A_decal_is_trimmed_to_its_box_skips_the_far_side_and_follows_a_dent()
    {
        var wall = new SceneObject("Wall").AddMesh(Wall, Material.Coated(Color.Red));
        var front = new SceneObject("Front").Add<DecalProjector>();
        (front.Size, front.Receivers) = (new Vector3(2, 1, 1), [wall]);
        // Turned half round, it looks at the wall from behind, where the surface faces away from
        // it.
        var behind = front.Owner.Instantiate(Vector3.Zero, Rotations.Euler(0, 180, 0)).Get<DecalProjector>()!;

        Assert.Equal(new Vector3(2, 1, 0), front.ImprintOn(0).Bounds.Size);
        // The corner with the smallest texture coordinates is the picture's origin, which belongs
        // at the top left.
        var topLeft = front.ImprintOn(0).Positions.Zip(front.ImprintOn(0).Uvs).MinBy(corner => corner.Second.Length()).First;
        Assert.Equal(0, Vector3.Distance(new Vector3(-1, 0.5f, 0), topLeft), 0.001f);
        Assert.Empty(behind.ImprintOn(0).Indices);

        var dented = wall.OwnMesh()!;
        // A dent of 0.25 stays within the box, which reaches 0.5 to either side. MarkChanged must
        // follow the new positions for the decal to take notice.
        dented.Positions = [.. dented.Positions.Select(corner => corner with { Z = 0.25f })];
        dented.MarkChanged();
        Assert.Equal(0.25f, front.ImprintOn(0).Bounds.Center.Z);
    }

    [Fact]
    public void An_emitter_keeps_its_rate_and_plays_until_its_last_particle_has_died()
    {
        var emitter = new SceneObject("Smoke").Add<ParticleEmitter>(smoke =>
            (smoke.Rate, smoke.Burst, smoke.Duration, smoke.Lifetime, smoke.Variation) = (20, 5, 1, 2, 0));

        world.Run(1.5f);
        // The burst of 5 and one second at 20 make 25, and none has reached its lifetime of 2 s
        // yet. The last one, born at 1 s, dies at 3 s, which is 1.5 s from here.
        Assert.InRange(emitter.Particles.Length, 24, 26);
        Assert.Equal(1.5f, world.RunUntil(() => !emitter.IsPlaying), 0.1f);
    }
}
