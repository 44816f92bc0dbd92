namespace TUVA.Engine;

/// <summary>Wire drawings that show a scene's invisible workings. Call from <c>OnDrawGizmos</c>; they last one frame.</summary>
public static class Gizmos
{
    private const int CircleSegments = 24;

    public static void Line(Vector3 from, Vector3 to, Color color) => RenderScene.Current.GizmoLines.Add(new(from, to, color));

    /// <summary>A box, given in the space of <paramref name="frame"/> or else of the world.</summary>
    public static void WireBox(Vector3 center, Vector3 size, Color color, Matrix4x4? frame = null)
    {
        var pose = Matrix4x4.CreateScale(size) * Matrix4x4.CreateTranslation(center) * (frame ?? Matrix4x4.Identity);
        for (var corner = 0; corner < 8; corner++)
        {
            for (var axis = 1; axis < 8; axis *= 2)
            {
                if ((corner & axis) == 0)
                {
                    Line(Vector3.Transform(Corner(corner), pose), Vector3.Transform(Corner(corner | axis), pose), color);
                }
            }
        }
    }

    /// <summary>A sphere, given in the space of <paramref name="frame"/> or else of the world.</summary>
    public static void WireSphere(Vector3 center, float radius, Color color, Matrix4x4? frame = null)
    {
        var pose = Matrix4x4.CreateScale(radius) * Matrix4x4.CreateTranslation(center) * (frame ?? Matrix4x4.Identity);
        Circle(Vector3.UnitX, Vector3.UnitY, pose, color);
        Circle(Vector3.UnitY, Vector3.UnitZ, pose, color);
        Circle(Vector3.UnitZ, Vector3.UnitX, pose, color);
    }

    private static Vector3 Corner(int bits) => new Vector3(bits & 1, bits >> 1 & 1, bits >> 2) - new Vector3(0.5f);

    private static void Circle(Vector3 across, Vector3 along, in Matrix4x4 pose, Color color)
    {
        var previous = Vector3.Transform(across, pose);
        for (var segment = 1; segment <= CircleSegments; segment++)
        {
            (var sin, var cos) = MathF.SinCos(MathF.Tau * segment / CircleSegments);
            var next = Vector3.Transform(across * cos + along * sin, pose);
            Line(previous, next, color);
            previous = next;
        }
    }
}
