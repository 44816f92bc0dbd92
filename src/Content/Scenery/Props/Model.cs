using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>
/// Triangles sorted by <see cref="Surface"/>, with the lamps among them. A prop stands on the origin and faces -z.
/// </summary>
public sealed class Model
{
    public static readonly Surface[] Surfaces = Enum.GetValues<Surface>();

    private readonly MeshBuilder?[] layers = new MeshBuilder?[Surfaces.Length];

    public List<LampPool> Lamps { get; } = [];

    public MeshBuilder Plain => this[Surface.Plain];

    public MeshBuilder Clad => this[Surface.Clad];

    public MeshBuilder Signs => this[Surface.Signs];

    public MeshBuilder Foliage => this[Surface.Foliage];

    public MeshBuilder Cards => this[Surface.Cards];

    /// <summary>The surfaces that have been drawn on.</summary>
    public IEnumerable<(Surface Surface, MeshBuilder Mesh)> Layers =>
        Surfaces.Where(Has).Select(surface => (surface, this[surface]));

    public MeshBuilder this[Surface surface] => layers[(int)surface] ??= new MeshBuilder();

    public bool Has(Surface surface) => layers[(int)surface] is { TriangleCount: > 0 };

    /// <summary>How far from its origin the model reaches.</summary>
    public float Size() => Greatest(position => position.Length());

    /// <summary>How far from its upright axis the model reaches below a height.</summary>
    public float ReachBelow(float height) => Greatest(position => position.Y < height ? position.OnMap().Length() : 0);

    /// <summary>Copies another model into this one, turned right by <paramref name="yaw"/> degrees.</summary>
    public void Add(Model part, Vector3 position = default, float yaw = 0, float scale = 1, Color? tint = null)
    {
        foreach (var (surface, mesh) in part.Layers)
        {
            using var frame = this[surface].At(position, yaw, scale);
            this[surface].Append(mesh, tint);
        }

        var pose = Placement.Pose(position, yaw, scale);
        Lamps.AddRange(part.Lamps.Select(lamp => lamp with { Centre = Vector3.Transform(lamp.Centre, pose) }));
    }

    /// <summary>A copy to which detail can be added, leaving this model as the far one.</summary>
    public Model Copy() => MovedBy(Vector3.Zero);

    public Model MovedBy(Vector3 offset)
    {
        var copy = new Model();
        copy.Add(this, offset);
        return copy;
    }

    /// <summary>One mesh with a part for each of the given surfaces.</summary>
    public Mesh ToMesh(IEnumerable<Surface> slots) => MeshBuilder.Join("Scenery", [.. slots.Select(surface => this[surface])]);

    private float Greatest(Func<Vector3, float> measure)
    {
        float greatest = 0;
        foreach (var (_, mesh) in Layers)
        {
            foreach (ref var vertex in mesh.Vertices)
            {
                greatest = MathF.Max(greatest, measure(vertex.Position));
            }
        }

        return greatest;
    }
}
