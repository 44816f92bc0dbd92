namespace TUVA.Desktop;

/// <summary>
/// The game's icon, drawn here rather than kept as a picture: the two slanted gold strokes of the title, on a dark tile.
/// The Windows executable carries the same drawing, written to TuvaDrive.ico by <see cref="IconFile"/>.
/// </summary>
public static class GameIcon
{
    /// <summary>The sizes in the icon file, in pixels: what Windows asks for in lists, the taskbar and large views.</summary>
    public static readonly int[] FileSizes = [16, 24, 32, 48, 256];

    /// <summary>The size given to the window, which the desktop scales for its own places.</summary>
    public const int WindowSize = 64;

    /// <summary>Samples across and down in each pixel, for smooth edges.</summary>
    private const int Samples = 4;

    private const float Margin = 0.04f, Corner = 0.2f;

    private static readonly Vector4 TileTop = Colour(0x1C, 0x27, 0x48), TileBottom = Colour(0x08, 0x0C, 0x1A);
    private static readonly Vector4 GoldTop = Colour(0xFF, 0xC8, 0x3A), GoldBottom = Colour(0xFF, 0x8A, 0x14);

    /// <summary>Each stroke's left edge at its foot and its width, in fractions of the tile. It leans right.</summary>
    private static readonly (float Foot, float Width)[] Strokes = [(0.2f, 0.17f), (0.45f, 0.17f)];

    private const float StrokeTop = 0.24f, StrokeBottom = 0.76f, Lean = 0.36f;

    /// <summary>The picture in straight (not premultiplied) red, green, blue and alpha bytes, row by row from the top.</summary>
    public static byte[] Draw(int size)
    {
        var pixels = new byte[size * size * 4];
        for (var row = 0; row < size; row++)
        {
            for (var column = 0; column < size; column++)
            {
                var colour = Vector4.Zero;
                for (var sample = 0; sample < Samples * Samples; sample++)
                {
                    var x = (column + (sample % Samples + 0.5f) / Samples) / size;
                    var y = (row + (sample / Samples + 0.5f) / Samples) / size;
                    colour += Premultiplied(x, y);
                }

                Store(pixels.AsSpan((row * size + column) * 4, 4), colour / (Samples * Samples));
            }
        }

        return pixels;
    }

    /// <summary>The colour at a point of the unit square, y downwards, with its alpha multiplied in.</summary>
    private static Vector4 Premultiplied(float x, float y)
    {
        if (!IsOnTile(x, y))
        {
            return Vector4.Zero;
        }

        var tile = Vector4.Lerp(TileTop, TileBottom, y);
        foreach ((var foot, var width) in Strokes)
        {
            var across = x - Lean * (StrokeBottom - y);
            if (y >= StrokeTop && y <= StrokeBottom && across >= foot && across <= foot + width)
            {
                return Vector4.Lerp(GoldTop, GoldBottom, (y - StrokeTop) / (StrokeBottom - StrokeTop));
            }
        }

        return tile;
    }

    private static bool IsOnTile(float x, float y)
    {
        var inner = new Vector2(0.5f - Margin - Corner);
        var outside = Vector2.Max(Vector2.Abs(new Vector2(x, y) - new Vector2(0.5f)) - inner, Vector2.Zero);
        return outside.Length() <= Corner;
    }

    private static void Store(Span<byte> pixel, Vector4 colour)
    {
        var straight = colour.W > 0 ? new Vector3(colour.X, colour.Y, colour.Z) / colour.W : Vector3.Zero;
        pixel[0] = Byte(straight.X);
        pixel[1] = Byte(straight.Y);
        pixel[2] = Byte(straight.Z);
        pixel[3] = Byte(colour.W);
    }

    private static byte Byte(float value) => (byte)MathF.Round(Math.Clamp(value, 0, 1) * 255);

    private static Vector4 Colour(int red, int green, int blue) => new(red / 255f, green / 255f, blue / 255f, 1);
}
