using System.Buffers;
using System.Runtime.InteropServices;
using Rlgl = Raylib_cs.Rlgl;

namespace TUVA.Desktop.Rendering;

/// <summary>Vertices and indices on the graphics card.</summary>
internal sealed unsafe class GpuMesh : IGpuCopy<Mesh>
{
    private uint array;
    private uint vertexBuffer;
    private uint indexBuffer;
    private int vertexCapacity;
    private int indexCapacity;
    private int? version;

    /// <summary>
    /// Whether each vertex carries the number of the one slot whose triangles use it, so that a run of slots can be drawn
    /// at once and still told apart. Not so when slots share vertices, or when there is only one.
    /// </summary>
    public bool NumbersSlots { get; private set; }

    public void Refresh(Mesh source)
    {
        if (version == source.Version)
        {
            return;
        }

        version = source.Version;
        var memory = NativeMemory.Alloc((nuint)source.Positions.Length, GpuVertex.Size);
        var vertices = new Span<GpuVertex>(memory, source.Positions.Length);
        var slots = ArrayPool<byte>.Shared.Rent(vertices.Length);
        NumbersSlots = FindSlots(source, slots.AsSpan(0, vertices.Length));
        for (var i = 0; i < vertices.Length; i++)
        {
            vertices[i] = new GpuVertex(
                source.Positions[i],
                At(source.Normals, i, Vector3.UnitY),
                At(source.Uvs, i, Vector2.Zero),
                At(source.Colors, i, Color.White),
                At(source.Finishes, i, Finish.Paint),
                slots[i]);
        }

        ArrayPool<byte>.Shared.Return(slots);
        Upload(vertices, source.Indices);
        NativeMemory.Free(memory);
    }

    public void Upload(ReadOnlySpan<GpuVertex> vertices, ReadOnlySpan<int> indices)
    {
        if (array == 0 || vertices.Length > vertexCapacity || indices.Length > indexCapacity)
        {
            Reserve(vertices.Length, indices.Length);
        }

        Rlgl.EnableVertexArray(array);
        fixed (GpuVertex* vertexData = vertices)
        fixed (int* indexData = indices)
        {
            Rlgl.UpdateVertexBuffer(vertexBuffer, vertexData, vertices.Length * GpuVertex.Size, 0);
            Rlgl.UpdateVertexBufferElements(indexBuffer, indexData, indices.Length * sizeof(int), 0);
        }
    }

    public void Draw(MeshPart part, uint primitive = Gl.Triangles)
    {
        Rlgl.EnableVertexArray(array);
        Gl.DrawElements(primitive, part.IndexCount, Gl.UnsignedInt, part.FirstIndex * sizeof(int));
    }

    public void Dispose()
    {
        if (array != 0)
        {
            Rlgl.UnloadVertexArray(array);
            Rlgl.UnloadVertexBuffer(vertexBuffer);
            Rlgl.UnloadVertexBuffer(indexBuffer);
            array = 0;
        }
    }

    /// <summary>Writes each vertex's slot, or zeros when that is not one slot for every vertex.</summary>
    private static bool FindSlots(Mesh source, Span<byte> slots)
    {
        slots.Clear();
        if (source.Parts.Length is <= 1 or > GpuVertex.MostSlots)
        {
            return false;
        }

        // Written one higher, so that 0 is a vertex not yet seen.
        for (var slot = 0; slot < source.Parts.Length; slot++)
        {
            var part = source.Parts[slot];
            foreach (var vertex in source.Indices.AsSpan(part.FirstIndex, part.IndexCount))
            {
                if (slots[vertex] != 0 && slots[vertex] != slot + 1)
                {
                    slots.Clear();
                    return false;
                }

                slots[vertex] = (byte)(slot + 1);
            }
        }

        foreach (ref var slot in slots)
        {
            slot = (byte)Math.Max(slot - 1, 0);
        }

        return true;
    }

    private static T At<T>(T[] values, int index, T fallback) => index < values.Length ? values[index] : fallback;

    private static void Describe(uint location, int components, int type, bool isNormalized, int offset)
    {
        Rlgl.SetVertexAttribute(location, components, type, isNormalized, GpuVertex.Size, offset);
        Rlgl.EnableVertexAttribute(location);
    }

    /// <summary>A mesh that has outgrown its buffers once is likely to again, so it is given twice the room.</summary>
    private void Reserve(int vertices, int indices)
    {
        var isGrowing = array != 0;
        Dispose();
        vertexCapacity = Math.Max(vertexCapacity, isGrowing ? vertices * 2 : vertices);
        indexCapacity = Math.Max(indexCapacity, isGrowing ? indices * 2 : indices);
        array = Rlgl.LoadVertexArray();
        Rlgl.EnableVertexArray(array);
        vertexBuffer = Rlgl.LoadVertexBuffer(null, vertexCapacity * GpuVertex.Size, isGrowing);
        indexBuffer = Rlgl.LoadVertexBufferElement(null, indexCapacity * sizeof(int), isGrowing);
        Describe(0, 3, Gl.Float, false, 0);
        Describe(1, 4, Gl.Short, false, GpuVertex.NormalOffset);
        Describe(2, 2, Gl.Float, false, GpuVertex.UvOffset);
        Describe(3, 4, Gl.UnsignedByte, true, GpuVertex.ColorOffset);
    }
}
