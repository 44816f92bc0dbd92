using TUVA.Content.Driving;
using TUVA.Content.Modelling;

namespace TUVA.Content.Demos;

/// <summary>The proving ground's floor and the paint on it.</summary>
internal static class TestSurfaces
{
    public const float StraightLength = 3000;
    public const float StraightWidth = 24;
    public const float SlalomX = -22;

    public static readonly Bounds Apron = new(new Vector3(0, 0, 70), new Vector3(220, 0, 220));
    public static readonly Bounds Field = new(new Vector3(0, 0, 1480), new Vector3(360, 0, 3160));

    private const float CircleRadius = 40;
    private const float LaneWidth = 20;
    private const float LaneLength = 100;

    private static readonly Vector3 CircleCentre = new(62, 0, 70);
    private static readonly Color Tarmac = Color.Hex("#4A4D54");
    private static readonly Color Turf = Color.Hex("#5C8A3C");
    private static readonly Color White = Color.Hex("#E8EAEE");
    private static readonly Color Yellow = Color.Hex("#F2B632");

    public static void Build(SceneObject root)
    {
        var straight = new Bounds(new Vector3(0, 0, StraightLength / 2), new Vector3(StraightWidth, 0, StraightLength));
        Lay(root, "Field", Field with { Size = Field.Size + new Vector3(2000, 0, 2000) }, Turf, Grounds.Grass, level: 0);
        Lay(root, "Apron", Apron, Tarmac, Grounds.Asphalt, level: 1);
        Lay(root, "Straight", straight, Tarmac, Grounds.Asphalt, level: 1);
        Lay(root, "Grass Lane", Lane(0), Turf, Grounds.Grass, level: 2);
        Lay(root, "Sand Lane", Lane(1), Color.Hex("#D8B878"), Grounds.Sand, level: 2);
        Lay(root, "Snow Lane", Lane(2), Color.Hex("#EEF3FA"), Grounds.Snow, level: 2);
        PaintLines(root);
    }

    public static Bounds Lane(int index) => new(new Vector3(-56 - index * LaneWidth, 0, 90), new Vector3(LaneWidth, 0, LaneLength));

    /// <summary>Lays a level slab. Of two that overlap, the one of the higher level is seen and driven on.</summary>
    private static void Lay(SceneObject root, string name, Bounds area, Color color, PhysicsMaterial ground, int level)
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
        slab.Add<BoxCollider>(box =>
        {
            box.Center = area.Center with { Y = (level - 1) * LevelStep - Thickness / 2 };
            box.Size = area.Size with { Y = Thickness };
            box.Material = ground;
        });
    }

    private static Texture Grain() => Texture.Paint(256, 256, place =>
    {
        var shade = 0.8f + 0.1f * Noise.Fractal(place * 4, 3, period: 4) + 0.12f * Noise.Smooth(place * 128, period: 128);
        return new Color(shade, shade, shade, 1);
    });

    private static void PaintLines(SceneObject root)
    {
        var paint = new MeshBuilder().In(White);
        paint.BothSides(() => paint.Floor(new Vector3(StraightWidth / 2 - 0.6f, 0, StraightLength / 2), 0.25f, StraightLength));
        paint.Floor(new Vector3(0, 0, 5), StraightWidth - 1.2f, 0.6f);
        for (var z = 10f; z < StraightLength; z += 12)
        {
            paint.BothSides(() => paint.Floor(new Vector3(StraightWidth / 6, 0, z), 0.18f, 4));
        }

        PaintCircle(paint.In(Yellow), CircleRadius);
        PaintCircle(paint.In(White), CircleRadius / 2);

        var material = Material.Matte(Color.White);
        material.DepthLayer = 3;
        root.AddChild("Lines").AddMesh(paint.ToMesh("Lines"), material).CastsShadows = false;
    }

    private static void PaintCircle(MeshBuilder paint, float radius)
    {
        using var centred = paint.At(CircleCentre);
        paint.Lathe([new(radius + 0.2f, 0), new(radius - 0.2f, 0)], sides: 96);
    }
}
