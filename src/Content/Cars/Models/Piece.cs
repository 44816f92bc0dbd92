namespace TUVA.Content.Cars;

/// <summary>One separately drawn part of a car, in a near version and, if it shows from afar, a far and a coarse one.</summary>
/// <param name="Origin">Where the meshes' origin lies in the car's space.</param>
internal sealed record Piece(string Name, Mesh Near, Mesh? Far, Mesh? Coarse, Vector3 Origin)
{
    /// <summary>Metres from the camera at which the far version takes over.</summary>
    public const float FarDistance = 32;

    /// <summary>Metres from the camera at which a car is a few dozen pixels long, and the coarse version takes over.</summary>
    private const float CoarseDistance = 75;

    /// <summary>A piece too small to draw any simpler.</summary>
    public static Piece Of(string name, IEnumerable<Face> near, Vector3 origin = default) => Of(name, near, [], [], origin);

    public static Piece Of(
        string name, IEnumerable<Face> near, IEnumerable<Face> far, IEnumerable<Face> coarse, Vector3 origin = default)
    {
        return Of(name, MeshOf(name, near), MeshOf($"{name} (far)", far), MeshOf($"{name} (coarse)", coarse), origin);

        Mesh MeshOf(string level, IEnumerable<Face> faces) => faces.Moved(-origin).ToMesh(level);
    }

    /// <summary>A piece with a material slot for each list of faces, and its origin at the car's.</summary>
    public static Piece Of(
        string name,
        IReadOnlyList<IEnumerable<Face>> near,
        IReadOnlyList<IEnumerable<Face>> far,
        IReadOnlyList<IEnumerable<Face>> coarse) =>
        Of(name, near.ToMesh(name), far.ToMesh($"{name} (far)"), coarse.ToMesh($"{name} (coarse)"), default);

    private static Piece Of(string name, Mesh near, Mesh far, Mesh coarse, Vector3 origin) =>
        new(name, near, far.TriangleCount > 0 ? far : null, coarse.TriangleCount > 0 ? coarse : null, origin);

    /// <summary>Gives every slot the same material, which each user may then make its own.</summary>
    public MeshRenderer Create(SceneObject? parent, Material material, bool castsShadows = true)
    {
        var materials = Enumerable.Repeat(material, Near.PartCount).ToArray();
        var renderer = new SceneObject(Name, parent) { LocalPosition = Origin }.AddMesh(Near, materials);
        (renderer.FarMesh, renderer.FarDistance) = (Far, FarDistance);
        (renderer.CoarseMesh, renderer.CoarseDistance) = (Coarse, CoarseDistance);
        renderer.CastsShadows = castsShadows;
        return renderer;
    }
}
