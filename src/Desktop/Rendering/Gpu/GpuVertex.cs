using System.Runtime.InteropServices;

namespace TUVA.Desktop.Rendering;

/// <summary>The one vertex layout, as surface.vert reads it.</summary>
[StructLayout(LayoutKind.Sequential)]
internal readonly struct GpuVertex(Vector3 position, Vector3 normal, Vector2 uv, Color color, Finish finish = Finish.Paint)
{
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
    public readonly short Finish = (short)finish;
    public readonly Vector2 Uv = uv;
    public readonly uint Color = Byte(color.R) | Byte(color.G) << 8 | Byte(color.B) << 16 | Byte(color.A) << 24;

    private static uint Byte(float channel) => (uint)(Math.Clamp(channel, 0, 1) * 255 + 0.5f);
}
