/*
 * Converts points between 3D and the flat drawings, and finds where a point of a drawing lands on
 * a set of faces. Probe tries each triangle of the faces turned towards the viewer, and
 * ProbeTriangle flattens it, tests the point and interpolates the hit.
 */
namespace TUVA.Content.Cars;

/// <summary>Moves between the car's space and its four drawings.</summary>
internal static class Views
{
    public static Vector2 Flatten(this View view, Vector3 point) => view switch
    {
        View.Side => new(point.Z, point.Y),
        View.Top => new(point.X, point.Z),
        _ => new(point.X, point.Y),
    };

    /// <summary>
    /// The axis that the drawing lacks comes back as 0, so this suits offsets rather than full
    /// positions.
    /// </summary>
    public static Vector3 Unflatten(this View view, Vector2 offset) => view switch
    {
        View.Side => new(0, offset.Y, offset.X),
        View.Top => new(offset.X, 0, offset.Y),
        _ => new(offset, 0),
    };

    /// <summary>The direction from the car to whoever looks at the drawing.</summary>
    public static Vector3 Outward(this View view) => view switch
    {
        View.Front => Vector3.UnitZ,
        View.Rear => -Vector3.UnitZ,
        View.Side => Vector3.UnitX,
        _ => Vector3.UnitY,
    };

    /// <summary>The nearest point of the faces that lies under a point of the drawing.</summary>
    public static Corner? Probe(this View view, IEnumerable<Face> faces, Vector2 point)
    {
        var outward = view.Outward();
        Corner? nearest = null;
        foreach (var face in faces.Where(face => Vector3.Dot(face.Normal, outward) > 0))
        {
            for (var i = 2; i < face.Corners.Length; i++)
            {
                // The hit furthest along the outward direction wins: the highest from the top, the
                // lowest z from the rear. Without any hit the result is null.
                if (view.ProbeTriangle(face.Corners[0], face.Corners[i - 1], face.Corners[i], point) is { } hit
                    && (nearest is not { } best || Vector3.Dot(hit.Position - best.Position, outward) > 0))
                {
                    nearest = hit;
                }
            }
        }

        return nearest;
    }

    public static float Cross(Vector2 a, Vector2 b) => a.X * b.Y - a.Y * b.X;

    public static Corner? ProbeTriangle(this View view, Corner a, Corner b, Corner c, Vector2 point)
    {
        const float Slack = 1e-4f;
        var origin = view.Flatten(a.Position);
        var toB = view.Flatten(b.Position) - origin;
        var toC = view.Flatten(c.Position) - origin;
        // These are the weights of b and c. With a, b, c at (0, 0), (1, 0), (0, 1) and the point
        // at (0.25, 0.5), u is 0.25, v is 0.5 and a keeps 0.25. Winding does not matter, as it
        // flips both signs.
        var u = Cross(point - origin, toC) / Cross(toB, toC);
        var v = Cross(toB, point - origin) / Cross(toB, toC);
        // A triangle seen edge-on divides by zero, and the negated test also rejects the NaN this
        // can give. The slack keeps points on a shared edge from slipping between two triangles.
        if (!(u >= -Slack && v >= -Slack && u + v <= 1 + Slack))
        {
            return null;
        }

        var w = 1 - u - v;
        var normal = Vector3.Normalize(a.Normal * w + b.Normal * u + c.Normal * v);
        return new Corner(a.Position * w + b.Position * u + c.Position * v, normal);
    }
}
