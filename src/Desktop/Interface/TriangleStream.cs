/*
 * Holds the interface's vertices in one buffer that grows when needed and does not shrink. Upload
 * must come before Draw, because it binds the vertex array that the static Draw relies on and
 * leaves it bound.
 */
namespace TUVA.Desktop.Rendering;

using Rlgl = Raylib_cs.Rlgl;
/// <summary>A vertex buffer that is filled anew every frame, laid out as interface.vert reads it.</summary>
internal sealed unsafe class TriangleStream : IDisposable
{
    private const int SmallestCapacity = 16384;

    private readonly uint array = Rlgl.LoadVertexArray();
    private uint buffer;
    private int capacity;

    /// <summary>Draws from the stream that was uploaded last.</summary>
    public static void Draw(int firstVertex, int count) => Rlgl.DrawVertexArray(firstVertex, count);

    public void Upload(ReadOnlySpan<DrawVertex> vertices)
    {
        Rlgl.EnableVertexArray(array);
        if (buffer == 0 || vertices.Length > capacity)
        {
            // Doubling spares a new buffer for each small growth: 5000 vertices reserve 16384, and
            // 20000 reserve 40000.
            Reserve(Math.Max(SmallestCapacity, 2 * vertices.Length));
        }

        fixed (DrawVertex* first = vertices)
        {
            Rlgl.UpdateVertexBuffer(buffer, first, vertices.Length * sizeof(DrawVertex), 0);
        }
    }

    public void Dispose()
    {
        Rlgl.UnloadVertexArray(array);
        Rlgl.UnloadVertexBuffer(buffer);
    }

    private static void Describe(uint location, int components, int type, int offset)
    {
        // Bytes are normalised, so 255 reaches the shader as 1.
        Rlgl.SetVertexAttribute(location, components, type, type == Gl.UnsignedByte, sizeof(DrawVertex), offset);
        Rlgl.EnableVertexAttribute(location);
    }

    private void Reserve(int vertexCount)
    {
        // The first time, buffer is 0, which OpenGL ignores.
        Rlgl.UnloadVertexBuffer(buffer);
        capacity = vertexCount;
        buffer = Rlgl.LoadVertexBuffer(null, capacity * sizeof(DrawVertex), true);
        // The vertex array remembers which buffer each attribute reads, so a new buffer must be
        // described again while the array is bound. The offsets are 0, 8 and 16 bytes.
        Describe(0, 2, Gl.Float, 0);
        Describe(1, 2, Gl.Float, sizeof(Vector2));
        Describe(2, 4, Gl.UnsignedByte, 2 * sizeof(Vector2));
    }
}
