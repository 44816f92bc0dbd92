namespace TUVA.Content.Modelling;

/// <summary>A transform for vertices, which keeps normals true under uneven scale and mirroring.</summary>
internal readonly struct Placement
{
    private readonly Matrix4x4 normalMatrix;
    private readonly bool isIdentity;

    public Placement(Matrix4x4 matrix)
    {
        Matrix = matrix;
        isIdentity = matrix.IsIdentity;
        Mirrors = matrix.GetDeterminant() < 0;
        normalMatrix = Matrix4x4.Invert(matrix, out var inverse) ? Matrix4x4.Transpose(inverse) : matrix;
    }

    public Matrix4x4 Matrix { get; }

    public bool Mirrors { get; }

    public static Matrix4x4 Pose(Vector3 position, float yaw, float scale) =>
        (Matrix4x4.CreateScale(scale) * Matrix4x4.CreateRotationY(float.DegreesToRadians(yaw))) with { Translation = position };

    /// <summary>A frame at <paramref name="from"/> whose +y points at <paramref name="to"/> and whose +x stays level.</summary>
    public static Matrix4x4 Along(Vector3 from, Vector3 to)
    {
        var y = (to - from).Normalized();
        var x = MathF.Abs(y.Y) > 0.9999f ? Vector3.UnitX : Vector3.Cross(y, Vector3.UnitY).Normalized();
        var z = Vector3.Cross(x, y);
        return new Matrix4x4(x.X, x.Y, x.Z, 0, y.X, y.Y, y.Z, 0, z.X, z.Y, z.Z, 0, from.X, from.Y, from.Z, 1);
    }

    public Vertex Apply(Vertex vertex) => isIdentity
        ? vertex
        : vertex with
        {
            Position = Vector3.Transform(vertex.Position, Matrix),
            Normal = Vector3.TransformNormal(vertex.Normal, normalMatrix).Normalized(),
        };
}
