namespace TUVA.Desktop.Rendering;

/// <summary>The four sides of what a projection sees.</summary>
internal readonly struct Frustum(in Matrix4x4 toClip)
{
    // Each vector holds one coefficient of all four planes, so that a box meets them in one go.
    private readonly Vector4 x = Sides(toClip.M11, toClip.M12, toClip.M14);
    private readonly Vector4 y = Sides(toClip.M21, toClip.M22, toClip.M24);
    private readonly Vector4 z = Sides(toClip.M31, toClip.M32, toClip.M34);
    private readonly Vector4 offset = Sides(toClip.M41, toClip.M42, toClip.M44);

    public bool Sees(Vector3 center, Vector3 extents)
    {
        var reach = Vector4.Abs(x) * extents.X + Vector4.Abs(y) * extents.Y + Vector4.Abs(z) * extents.Z;
        return Vector4.GreaterThanOrEqualAll(x * center.X + y * center.Y + z * center.Z + offset + reach, Vector4.Zero);
    }

    private static Vector4 Sides(float across, float up, float w) => new(w + across, w - across, w + up, w - up);
}
