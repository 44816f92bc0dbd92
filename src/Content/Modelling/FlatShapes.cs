namespace TUVA.Content.Modelling;

/// <summary>Shapes with flat faces and hard edges.</summary>
public static class FlatShapes
{
    public static void Triangle(this MeshBuilder mesh, Vector3 a, Vector3 b, Vector3 c)
    {
        var normal = Vector3.Cross(b - a, c - a).Normalized();
        mesh.AddTriangle(mesh.AddVertex(a, normal), mesh.AddVertex(b, normal), mesh.AddVertex(c, normal));
    }

    /// <summary>
    /// A face given from its front: bottom left, top left, top right, bottom right. It shows the whole texture by default.
    /// </summary>
    public static void Quad(this MeshBuilder mesh, Vector3 a, Vector3 b, Vector3 c, Vector3 d, Area? picture = null)
    {
        var uv = picture ?? Area.Unit;
        var normal = Vector3.Cross(c - a, d - b).Normalized();
        mesh.AddQuad(
            mesh.AddVertex(a, normal, uv.At(0, 1)),
            mesh.AddVertex(b, normal, uv.At(0, 0)),
            mesh.AddVertex(c, normal, uv.At(1, 0)),
            mesh.AddVertex(d, normal, uv.At(1, 1)));
    }

    /// <summary>An upright rectangle facing -z, so that it is read by somebody looking along +z.</summary>
    public static void Panel(this MeshBuilder mesh, Vector3 centre, float width, float height, Area? picture = null)
    {
        var right = new Vector3(width / 2, 0, 0);
        var up = new Vector3(0, height / 2, 0);
        mesh.Quad(centre - right - up, centre - right + up, centre + right + up, centre + right - up, picture);
    }

    /// <summary>A level rectangle facing up, with the top of its picture towards +z.</summary>
    public static void Floor(this MeshBuilder mesh, Vector3 centre, float width, float length, Area? picture = null)
    {
        var right = new Vector3(width / 2, 0, 0);
        var ahead = new Vector3(0, 0, length / 2);
        mesh.Quad(centre - right - ahead, centre - right + ahead, centre + right + ahead, centre + right - ahead, picture);
    }

    public static void Box(this MeshBuilder mesh, Vector3 centre, Vector3 size)
    {
        var foot = centre - new Vector3(0, size.Y / 2, 0);
        mesh.Block(foot, size);
        var (x, z) = (new Vector3(size.X / 2, 0, 0), new Vector3(0, 0, size.Z / 2));
        mesh.Quad(foot - x + z, foot - x - z, foot + x - z, foot + x + z);
    }

    /// <summary>
    /// A box without an underside, standing on <paramref name="foot"/>; its top is scaled by <paramref name="taper"/>.
    /// </summary>
    public static void Block(this MeshBuilder mesh, Vector3 foot, Vector3 size, float taper = 1)
    {
        mesh.Walls(foot, size, taper);
        mesh.Floor(foot + new Vector3(0, size.Y, 0), size.X * taper, size.Z * taper);
    }

    /// <summary>The four sides of a <see cref="Block"/>.</summary>
    public static void Walls(this MeshBuilder mesh, Vector3 foot, Vector3 size, float taper = 1)
    {
        var (x, z) = (size.X / 2, size.Z / 2);
        var top = foot + new Vector3(0, size.Y, 0);
        ReadOnlySpan<Vector3> corners = [new(-x, 0, -z), new(x, 0, -z), new(x, 0, z), new(-x, 0, z)];
        for (var i = 0; i < corners.Length; i++)
        {
            var (left, right) = (corners[i], corners[(i + 1) % corners.Length]);
            mesh.Quad(foot + left, top + left * taper, top + right * taper, foot + right);
        }
    }

    /// <summary>An open-ended bar between two points; square unless it is given a depth.</summary>
    public static void Beam(this MeshBuilder mesh, Vector3 from, Vector3 to, float width, float? depth = null)
    {
        using var frame = mesh.At(Placement.Along(from, to));
        mesh.Walls(Vector3.Zero, new Vector3(width, Vector3.Distance(from, to), depth ?? width));
    }

    /// <summary>
    /// A solid with the given (x, y) outline, convex or not, from z = <paramref name="near"/> to the greater far.
    /// </summary>
    public static void Extrude(this MeshBuilder mesh, ReadOnlySpan<Vector2> outline, float near, float far)
    {
        var points = Polygons.Clockwise(outline);
        for (var i = 0; i < points.Length; i++)
        {
            var (a, b) = (points[i], points[(i + 1) % points.Length]);
            mesh.Quad(new(a, near), new(a, far), new(b, far), new(b, near));
        }

        foreach (var (a, b, c) in Polygons.Triangulate(points))
        {
            mesh.Triangle(new(a, near), new(b, near), new(c, near));
            mesh.Triangle(new(a, far), new(c, far), new(b, far));
        }
    }

    /// <summary>
    /// Copies another builder's triangles with a normal each, for a chiselled look. Those without area are dropped.
    /// </summary>
    public static void AppendFaceted(this MeshBuilder mesh, MeshBuilder source)
    {
        for (var i = 0; i < source.Indices.Length; i += 3)
        {
            var a = source.Vertices[source.Indices[i]];
            var b = source.Vertices[source.Indices[i + 1]];
            var c = source.Vertices[source.Indices[i + 2]];
            var normal = Vector3.Cross(b.Position - a.Position, c.Position - a.Position).Normalized();
            if (normal != Vector3.Zero)
            {
                mesh.AddTriangle(
                    mesh.AddVertex(a with { Normal = normal }),
                    mesh.AddVertex(b with { Normal = normal }),
                    mesh.AddVertex(c with { Normal = normal }));
            }
        }
    }
}
