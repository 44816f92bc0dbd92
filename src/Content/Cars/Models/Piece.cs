namespace TUVA.Content.Cars;

/// <summary>One separately drawn part of a car, in a near and a far version.</summary>
/// <param name="Origin">Where the meshes' origin lies in the car's space.</param>
internal sealed record Piece(string Name, Mesh Near, Mesh? Far, Vector3 Origin)
{
    /// <summary>Metres from the camera at which the far version takes over.</summary>
    private const float FarDistance = 32;

    public static Piece Of(string name, IEnumerable<Face> near, IEnumerable<Face> far, Vector3 origin = default) =>
        Of(name, near.Moved(-origin).ToMesh(name), far.Moved(-origin).ToMesh($"{name} (far)"), origin);

    /// <summary>A piece with a material slot for each list of faces, and its origin at the car's.</summary>
    public static Piece Of(string name, IReadOnlyList<IEnumerable<Face>> near, IReadOnlyList<IEnumerable<Face>> far) =>
        Of(name, near.ToMesh(name), far.ToMesh($"{name} (far)"), default);

    private static Piece Of(string name, Mesh near, Mesh far, Vector3 origin) =>
        new(name, near, far.TriangleCount > 0 ? far : null, origin);

    /// <summary>Gives every slot the same material, which each user may then make its own.</summary>
    public MeshRenderer Create(SceneObject? parent, Material material, bool castsShadows = true)
    {
        var materials = Enumerable.Repeat(material, Near.PartCount).ToArray();
        var renderer = new SceneObject(Name, parent) { LocalPosition = Origin }.AddMesh(Near, materials);
        renderer.FarMesh = Far;
        renderer.FarDistance = FarDistance;
        renderer.CastsShadows = castsShadows;
        return renderer;
    }
}
