namespace TUVA.Content.Cars;

/// <summary>One separately drawn part of a car, in a near and a far version.</summary>
/// <param name="Origin">Where the meshes' origin lies in the car's space.</param>
internal sealed record Piece(string Name, Mesh Near, Mesh? Far, Vector3 Origin)
{
    /// <summary>Metres from the camera at which the far version takes over.</summary>
    private const float FarDistance = 32;

    public static Piece Of(string name, IEnumerable<Face> near, IEnumerable<Face> far, Vector3 origin = default)
    {
        var farMesh = far.Moved(-origin).ToMesh($"{name} (far)");
        return new Piece(name, near.Moved(-origin).ToMesh(name), farMesh.TriangleCount > 0 ? farMesh : null, origin);
    }

    public MeshRenderer Create(SceneObject? parent, Material material, bool castsShadows = true)
    {
        var renderer = new SceneObject(Name, parent) { LocalPosition = Origin }.AddMesh(Near, material);
        renderer.FarMesh = Far;
        renderer.FarDistance = FarDistance;
        renderer.CastsShadows = castsShadows;
        return renderer;
    }
}
