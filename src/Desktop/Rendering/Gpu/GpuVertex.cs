using System.Runtime.InteropServices;

namespace TUVA.Desktop.Rendering;

/// <summary>The one vertex layout, as surface.vert reads it.</summary>
/// <param name="slot">The material slot whose triangles use the vertex, when it is only one; see <see cref="GpuMesh"/>.</param>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct GpuVertex(
    Vector3 position, Vector3 normal, Vector2 uv, Color color, Finish finish = Finish.Paint, int slot = 0)
{
    /// <summary>Slots from this on are not numbered in the vertices.</summary>
    public const int MostSlots = 128;


    public const int Size = 32;
    public const int NormalOffset = 12;
    public const int UvOffset = 20;
    public const int ColorOffset = 28;

    /// <summary>The shader normalises, so this only has to fit a short with room for a normal that is a little long.</summary>
    private const float NormalScale = 16000;

    public readonly Vector3 Position = position;
    public readonly short NormalX = (short)(normal.X * NormalScale);
    public readonly short NormalY = (short)(normal.Y * NormalScale);
    public readonly short NormalZ = (short)(normal.Z * NormalScale);
    /// <summary>The finish in the low byte, the slot in the high.</summary>
    public readonly short Finish = (short)((int)finish | slot << 8);
    public readonly Vector2 Uv = uv;
    public readonly uint Color = Byte(color.R) | Byte(color.G) << 8 | Byte(color.B) << 16 | Byte(color.A) << 24;

    private static uint Byte(float channel) => (uint)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
