namespace TUVA.Content.Modelling;

/// <summary>Shapes with smooth normals.</summary>
public static class RoundShapes
{
    /// <summary>Profile corners whose faces agree less than this (the cosine of 45°) stay sharp.</summary>
    private const float CreaseCosine = 0.7f;

    /// <summary>
    /// Turns a profile of (radius, height) points about the y axis. Going up the profile faces outwards, going in towards
    /// the axis faces up. Gentle corners are smoothed and sharp ones kept.
    /// </summary>
    public static void Lathe(this MeshBuilder mesh, ReadOnlySpan<Vector2> profile, int sides)
    {
        for (var i = 0; i + 1 < profile.Length; i++)
        {
            float last = profile.Length - 1;
            var low = Ring(mesh, profile[i], ProfileNormal(profile, i, i - 1), sides, 1 - i / last);
            var high = Ring(mesh, profile[i + 1], ProfileNormal(profile, i, i + 1), sides, 1 - (i + 1) / last);
            for (var side = 0; side < sides; side++)
            {
                if (profile[i + 1].X > 0)
                {
                    mesh.AddTriangle(low + side, high + side, high + side + 1);
                }

                if (profile[i].X > 0)
                {
                    mesh.AddTriangle(low + side, high + side + 1, low + side + 1);
                }
            }
        }
    }

    /// <summary>A closed cylinder between two points.</summary>
    public static void Cylinder(this MeshBuilder mesh, Vector3 from, Vector3 to, float radius, int sides = 12)
    {
        var length = Vector3.Distance(from, to);
        using var frame = mesh.At(Placement.Along(from, to));
        mesh.Lathe([new(0, 0), new(radius, 0), new(radius, length), new(0, length)], sides);
    }

    /// <summary>An open-ended tube between two points; a cone when one radius is zero.</summary>
    public static void Tube(this MeshBuilder mesh, Vector3 from, Vector3 to, float fromRadius, float toRadius, int sides = 6)
    {
        using var frame = mesh.At(Placement.Along(from, to));
        mesh.Lathe([new(fromRadius, 0), new(toRadius, Vector3.Distance(from, to))], sides);
    }

    public static void Sphere(this MeshBuilder mesh, Vector3 centre, float radius, int sides = 12) =>
        mesh.Ellipsoid(centre, new Vector3(radius), sides);

    public static void Ellipsoid(this MeshBuilder mesh, Vector3 centre, Vector3 radii, int sides = 12)
    {
        var rings = Math.Max(3, sides / 2);
        var profile = new Vector2[rings + 1];
        for (var i = 0; i <= rings; i++)
        {
            var (sin, cos) = float.SinCosPi((float)i / rings);
            profile[i] = new Vector2(sin, -cos);
        }

        var ball = new MeshBuilder { Color = mesh.Color };
        ball.Lathe(profile, sides);
        ball.Edit(0, vertex => vertex with { Normal = vertex.Position });
        using var frame = mesh.At(Matrix4x4.CreateScale(radii) * Matrix4x4.CreateTranslation(centre));
        mesh.Append(ball);
    }

    /// <summary>A ring lying flat about the y axis.</summary>
    public static void Torus(this MeshBuilder mesh, float radius, float thickness, int sides = 16, int tubeSides = 9)
    {
        var profile = new Vector2[tubeSides + 1];
        for (var i = 0; i <= tubeSides; i++)
        {
            var (sin, cos) = float.SinCosPi(2f * i / tubeSides);
            profile[i] = new Vector2(radius, 0) + new Vector2(-cos, -sin) * thickness / 2;
        }

        mesh.Lathe(profile, sides);
    }

    /// <summary>
    /// A smooth sheet through a grid of points. Seen from its front, columns run to the right and rows run up.
    /// Its normals are worked out here; those of <paramref name="point"/> are ignored.
    /// </summary>
    public static void Sheet(this MeshBuilder mesh, int columns, int rows, Func<int, int, Vertex> point)
    {
        var grid = new Vertex[columns * rows];
        for (var i = 0; i < grid.Length; i++)
        {
            grid[i] = point(i % columns, i / columns);
        }

        var first = mesh.VertexCount;
        for (var i = 0; i < grid.Length; i++)
        {
            var (row, column) = Math.DivRem(i, columns);
            var across = Position(column + 1, row) - Position(column - 1, row);
            var along = Position(column, row + 1) - Position(column, row - 1);
            var normal = Vector3.Cross(along, across).Normalized();

            // Where a sheet tapers to a point it has no normal of its own.
            mesh.AddVertex(grid[i] with { Normal = normal == Vector3.Zero ? Vector3.UnitY : normal });
            if (column > 0 && row > 0)
            {
                mesh.AddQuad(first + i - columns - 1, first + i - 1, first + i, first + i - columns);
            }
        }

        Vector3 Position(int column, int row) =>
            grid[Math.Clamp(row, 0, rows - 1) * columns + Math.Clamp(column, 0, columns - 1)].Position;
    }

    /// <summary>
    /// Drags a profile of (right, up) offsets along a path, keeping it upright: smooth along the path, sharp across it.
    /// A profile drawn left to right faces up. Texture u runs across each face and v counts metres along the path.
    /// </summary>
    public static void Sweep(this MeshBuilder mesh, IReadOnlyList<Vector2> profile, IReadOnlyList<Vector3> path)
    {
        var rights = new Vector3[path.Count];
        var distances = new float[path.Count];
        for (var i = 0; i < path.Count; i++)
        {
            var previous = path[Math.Max(i - 1, 0)];
            rights[i] = Vector3.Cross(Vector3.UnitY, path[Math.Min(i + 1, path.Count - 1)] - previous).Normalized();
            distances[i] = distances[Math.Max(i - 1, 0)] + Vector3.Distance(previous, path[i]);
        }

        for (var face = 0; face + 1 < profile.Count; face++)
        {
            mesh.Sheet(2, path.Count, (column, row) =>
            {
                var offset = profile[face + column];
                var position = path[row] + rights[row] * offset.X + Vector3.UnitY * offset.Y;
                return new Vertex(position, default, new Vector2(column, distances[row]), mesh.Color);
            });
        }
    }

    private static int Ring(MeshBuilder mesh, Vector2 point, Vector2 normal, int sides, float v)
    {
        var first = mesh.VertexCount;
        for (var side = 0; side <= sides; side++)
        {
            var (sin, cos) = float.SinCosPi(2f * side / sides);
            mesh.AddVertex(
                new Vector3(point.X * cos, point.Y, point.X * sin),
                new Vector3(normal.X * cos, normal.Y, normal.X * sin),
                new Vector2((float)side / sides, v));
        }

        return first;
    }

    /// <summary>The normal of a profile segment at the end that it shares with a neighbouring segment.</summary>
    private static Vector2 ProfileNormal(ReadOnlySpan<Vector2> profile, int segment, int neighbour)
    {
        var own = SegmentNormal(profile, segment);
        var other = neighbour >= 0 && neighbour + 1 < profile.Length ? SegmentNormal(profile, neighbour) : own;
        return Vector2.Dot(own, other) > CreaseCosine ? Vector2.Normalize(own + other) : own;
    }

    private static Vector2 SegmentNormal(ReadOnlySpan<Vector2> profile, int segment)
    {
        var span = profile[segment + 1] - profile[segment];
        return span == Vector2.Zero ? Vector2.UnitY : Vector2.Normalize(new Vector2(span.Y, -span.X));
    }
}
