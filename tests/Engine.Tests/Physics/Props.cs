namespace TUVA.Engine.Tests;

/// <summary>Plain things to bump into.</summary>
internal static class Props
{
    public static BoxCollider Block(Vector3 center, Vector3 size) =>
        new SceneObject("Block") { Position = center }.Add<BoxCollider>(box => box.Size = size);

    /// <summary>A slab whose top is at height zero.</summary>
    public static BoxCollider Floor(float size = 2000) => Block(Vectors.Down, new Vector3(size, 2, size));

    /// <summary>A one-metre cube.</summary>
    public static Body Crate(Vector3 center, float mass = 10) =>
        Block(center, Vector3.One).Owner.Add<Body>(body => body.Mass = mass);

    /// <summary>Ground at height zero made of triangles, ten metres a square, with an edge along each axis.</summary>
    public static MeshCollider Tiles(int squaresASide)
    {
        var points = squaresASide + 1;
        var positions = Enumerable.Range(0, points * points)
            .Select(index => new Vector3(index % points - squaresASide / 2, 0, index / points - squaresASide / 2) * 10);
        var indices = Enumerable.Range(0, points * squaresASide)
            .Where(index => index % points < squaresASide)
            .SelectMany(index => new[] { index, index + points, index + 1, index + 1, index + points, index + points + 1 });
        var mesh = new Mesh { Positions = [.. positions], Indices = [.. indices] };
        return new SceneObject("Tiles").Add<MeshCollider>(collider => collider.Mesh = mesh);
    }
}
