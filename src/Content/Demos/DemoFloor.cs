using TUVA.Content.Driving;
using TUVA.Content.Modelling;

namespace TUVA.Content.Demos;

/// <summary>The level ground of the demo scenes.</summary>
internal static class DemoFloor
{
    public static readonly Color Tarmac = Color.Hex("#5C5F66");
    public static readonly Color Turf = Color.Hex("#628F42");

    private const int PaintLayer = 3;

    /// <summary>Lays a level slab. Of two that overlap, the one of the higher level, up to 2, is seen and driven on.</summary>
    public static void Lay(SceneObject root, string name, Bounds area, Color color, PhysicsMaterial ground, int level)
    {
        const float Thickness = 4;
        const float LevelStep = 0.002f;
        const float GrainMetres = 9;

        var mesh = new MeshBuilder().In(color);
        mesh.Floor(area.Center, area.Size.X, area.Size.Z);
        mesh.Edit(0, vertex => vertex with { Uv = new Vector2(vertex.Position.X, vertex.Position.Z) / GrainMetres });

        var material = Material.Matte(Color.White, Assets.Cached("Demos/Grain", Grain));
        material.DepthLayer = level;

        var slab = root.AddChild(name);
        slab.AddMesh(mesh.ToMesh(name), material).CastsShadows = false;
        var top = (level - 1) * LevelStep;
        slab.AddBox(area.Center with { Y = top - Thickness / 2 }, area.Size with { Y = Thickness }).Material = ground;
    }

    /// <summary>Lays grass under an area and as far round it as can be seen.</summary>
    public static void LayMeadowRound(SceneObject root, Bounds area) =>
        Lay(root, "Meadow", area with { Size = area.Size + new Vector3(2400, 0, 2400) }, Turf, Grounds.Grass, level: 0);

    /// <summary>Shows flat shapes as paint on the ground.</summary>
    public static void AddPaint(SceneObject parent, MeshBuilder paint) =>
        parent.AddChild("Paint").AddMesh(paint.ToMesh("Paint"), new Material { DepthLayer = PaintLayer }).CastsShadows = false;

    private static Texture Grain() => Texture.Paint(256, 256, place =>
    {
        var shade = 0.8f + 0.1f * Noise.Fractal(place * 4, 3, period: 4) + 0.12f * Noise.Smooth(place * 128, period: 128);
        return new Color(shade, shade, shade, 1);
    });
}
