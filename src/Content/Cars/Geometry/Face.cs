namespace TUVA.Content.Cars;

/// <summary>A convex polygon that faces along cross(b - a, c - a).</summary>
internal sealed record Face(Corner[] Corners, Surface Surface)
{
    private static readonly Vector3 MirrorX = new(-1, 1, 1);

    /// <summary>Faces in different smoothing groups always meet at a hard edge.</summary>
    public int Group { get; init; }

    /// <summary>The colour of a surface that has none of its own: rims, calipers, liveries.</summary>
    public Color? Tint { get; init; }

    public Vector3 Normal { get; private init; } = NormalOf(Corners);

    public Vector3 Centre => Corners.Aggregate(Vector3.Zero, (sum, corner) => sum + corner.Position) / Corners.Length;

    public bool HasArea => Normal != Vector3.Zero;

    /// <summary>A flat-shaded face. Repeated points are dropped, so it may have no area.</summary>
    public static Face Flat(Surface surface, params Vector3[] points)
    {
        var face = new Face([.. points.DistinctBy(Corner.WeldKey).Select(point => new Corner(point, default))], surface);
        return face.Map(corner => corner with { Normal = face.Normal });
    }

    public Face Map(Func<Corner, Corner> change) => this with { Corners = [.. Corners.Select(change)] };

    public Face Moved(Vector3 offset) => Map(corner => corner with { Position = corner.Position + offset });

    /// <summary>The same face on the other side of the car.</summary>
    public Face Mirrored() => this with
    {
        Corners = [.. Enumerable.Reverse(Corners).Select(each => new Corner(each.Position * MirrorX, each.Normal * MirrorX))],
        Normal = Normal * MirrorX,
    };

    /// <summary>
    /// The part where the field is positive, if any. Normals are interpolated, so a cut never disturbs reflections.
    /// </summary>
    public Face? Clip(Func<Vector3, float> field)
    {
        var kept = new List<Corner>(Corners.Length + 1);
        foreach (var (from, to) in Edges())
        {
            var atFrom = field(from.Position);
            var atTo = field(to.Position);
            if (atFrom >= 0)
            {
                kept.Add(from);
            }

            if (atFrom * atTo < 0)
            {
                kept.Add(Corner.Between(from, to, atFrom / (atFrom - atTo)));
            }
        }

        Corner[] corners = [.. kept];
        return NormalOf(corners) == Vector3.Zero ? null : this with { Corners = corners };
    }

    public IEnumerable<(Corner From, Corner To)> Edges() =>
        Corners.Select((corner, index) => (corner, Corners[(index + 1) % Corners.Length]));

    /// <summary>A twisted quad would poke through the details laid on it, so it becomes two triangles.</summary>
    public Face[] Untwisted()
    {
        const float Tolerance = 0.003f;
        if (Corners is [var a, var b, var c, var d] && MathF.Abs(Vector3.Dot(b.Position - a.Position, Normal)) > Tolerance)
        {
            return [this with { Corners = [a, b, c] }, this with { Corners = [a, c, d] }];
        }

        return [this];
    }

    private static Vector3 NormalOf(Corner[] corners)
    {
        var sum = Vector3.Zero;
        for (var i = 2; i < corners.Length; i++)
        {
            sum += Vector3.Cross(corners[i - 1].Position - corners[0].Position, corners[i].Position - corners[0].Position);
        }

        return sum.Length() < 1e-7f ? Vector3.Zero : Vector3.Normalize(sum);
    }
}
