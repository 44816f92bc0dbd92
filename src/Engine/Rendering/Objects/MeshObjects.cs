namespace TUVA.Engine;

/// <summary>Shorthand for giving an object something to show.</summary>
public static class MeshObjects
{
    public static MeshRenderer AddMesh(this SceneObject target, Mesh mesh, params Material[] materials) =>
        target.Add<MeshRenderer>(renderer =>
        {
            renderer.Mesh = mesh;
            renderer.Materials = materials;
        });
}
