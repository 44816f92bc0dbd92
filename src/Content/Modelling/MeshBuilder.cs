using System.Runtime.InteropServices;

namespace TUVA.Content.Modelling;

/// <summary>
/// Collects coloured triangles into a <see cref="Mesh"/>. Shapes are drawn in the current <see cref="Color"/> and in the frame
/// opened by <see cref="At(Matrix4x4)"/>. A face's front is the side from which its corners run clockwise.
/// The shapes themselves are in <see cref="FlatShapes"/> and <see cref="RoundShapes"/>.
/// </summary>
public sealed class MeshBuilder
{
    private readonly List<Vertex> vertices = [];
    private readonly List<int> indices = [];
    private Placement frame = new(Matrix4x4.Identity);

    public Color Color { get; set; } = Color.White;

    public int VertexCount => vertices.Count;

    public int TriangleCount => indices.Count / 3;

    /// <summary>The vertices so far, which may be edited in place.</summary>
    public Span<Vertex> Vertices => CollectionsMarshal.AsSpan(vertices);

    public ReadOnlySpan<int> Indices => CollectionsMarshal.AsSpan(indices);

    /// <summary>Sets the colour of the shapes that follow.</summary>
    public MeshBuilder In(Color color)
    {
        Color = color;
        return this;
    }

    /// <summary>
    /// Draws in a nested frame until the result is disposed of. A mirroring frame keeps faces pointing outwards.
    /// </summary>
    public FrameScope At(Matrix4x4 local)
    {
        var scope = new FrameScope(this, frame.Matrix);
        frame = new Placement(local * frame.Matrix);
        return scope;
    }

    /// <summary>Draws at a position, turned right by <paramref name="yaw"/> degrees, until the result is disposed of.</summary>
    public FrameScope At(Vector3 position, float yaw = 0, float scale = 1) => At(Placement.Pose(position, yaw, scale));

    /// <summary>Draws something, and then its mirror image across x = 0.</summary>
    public void BothSides(Action draw)
    {
        draw();
        using (At(Matrix4x4.CreateScale(-1, 1, 1)))
        {
            draw();
        }
    }

    /// <summary>Makes room for copies of other builders, so that a large merge leaves no garbage behind.</summary>
    public void Reserve(IReadOnlyCollection<MeshBuilder> parts)
    {
        vertices.EnsureCapacity(vertices.Count + parts.Sum(part => part.vertices.Count));
        indices.EnsureCapacity(indices.Count + parts.Sum(part => part.indices.Count));
    }

    public int AddVertex(Vector3 position, Vector3 normal, Vector2 uv = default) => AddVertex(new(position, normal, uv, Color));

    public int AddVertex(Vertex vertex)
    {
        vertices.Add(frame.Apply(vertex));
        return vertices.Count - 1;
    }

    public void AddTriangle(int a, int b, int c)
    {
        indices.Add(a);
        indices.Add(frame.Mirrors ? c : b);
        indices.Add(frame.Mirrors ? b : c);
    }

    public void AddQuad(int a, int b, int c, int d)
    {
        AddTriangle(a, b, c);
        AddTriangle(a, c, d);
    }

    /// <summary>Gives the triangles from <paramref name="firstTriangle"/> on a back, lit exactly as their front is.</summary>
    public void AddBacks(int firstTriangle)
    {
        for (int i = 3 * firstTriangle, end = indices.Count; i < end; i += 3)
        {
            indices.AddRange(indices[i], indices[i + 2], indices[i + 1]);
        }
    }

    /// <summary>Copies another builder's triangles into the current frame, their colours multiplied by a tint.</summary>
    public void Append(MeshBuilder other, Color? tint = null)
    {
        var first = VertexCount;
        foreach (var vertex in other.Vertices)
        {
            AddVertex(tint is { } factor ? vertex with { Color = vertex.Color * factor } : vertex);
        }

        var source = other.Indices;
        for (var i = 0; i < source.Length; i += 3)
        {
            AddTriangle(first + source[i], first + source[i + 1], first + source[i + 2]);
        }
    }

    /// <summary>Rewrites the vertices from <paramref name="first"/> on, as they lie in the finished mesh.</summary>
    public void Edit(int first, Func<Vertex, Vertex> change)
    {
        foreach (ref var vertex in Vertices[first..])
        {
            vertex = change(vertex);
        }
    }

    public Mesh ToMesh(string name = "") => Join(name, this);

    /// <summary>One mesh with a material slot for each builder.</summary>
    public static Mesh Join(string name, params MeshBuilder[] parts)
    {
        var vertexCount = parts.Sum(part => part.VertexCount);
        var mesh = new Mesh
        {
            Name = name,
            Positions = new Vector3[vertexCount],
            Normals = new Vector3[vertexCount],
            Uvs = new Vector2[vertexCount],
            Colors = new Color[vertexCount],
            Indices = new int[parts.Sum(part => part.indices.Count)],
            Parts = new MeshPart[parts.Length],
        };

        var (firstVertex, firstIndex) = (0, 0);
        foreach (var (slot, part) in parts.Index())
        {
            part.CopyTo(mesh, firstVertex, firstIndex);
            mesh.Parts[slot] = new MeshPart(firstIndex, part.indices.Count);
            firstVertex += part.VertexCount;
            firstIndex += part.indices.Count;
        }

        return mesh;
    }

    private void CopyTo(Mesh mesh, int firstVertex, int firstIndex)
    {
        for (int i = 0, to = firstVertex; i < VertexCount; i++, to++)
        {
            (mesh.Positions[to], mesh.Normals[to], mesh.Uvs[to], mesh.Colors[to]) = vertices[i];
        }

        for (var i = 0; i < indices.Count; i++)
        {
            mesh.Indices[firstIndex + i] = firstVertex + indices[i];
        }
    }

    /// <summary>Returns the builder to the enclosing frame when disposed of.</summary>
    public readonly struct FrameScope(MeshBuilder builder, Matrix4x4 outer) : IDisposable
    {
        public void Dispose() => builder.frame = new Placement(outer);
    }
}
