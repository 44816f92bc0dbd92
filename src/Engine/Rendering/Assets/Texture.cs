namespace TUVA.Engine;

/// <summary>An sRGB picture with straight alpha, rows from the top. Any thread may paint one.</summary>
public sealed class Texture : Asset
{
    public const int BytesPerPixel = 4;

    public Texture(int width, int height)
    {
        Width = width;
        Height = height;
        Pixels = new byte[width * height * BytesPerPixel];
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Red, green, blue and alpha of each pixel; empty while only the graphics card holds them.</summary>
    public byte[] Pixels { get; private set; }

    /// <summary>
    /// Whether the pixels stay here once the graphics card has its copy. A picture that is painted once and never read
    /// again can let them go, and gets them back whenever that copy is freed.
    /// </summary>
    public bool KeepsPixels { get; init; } = true;

    /// <summary>Whether the picture tiles; otherwise its edge is stretched.</summary>
    public bool Repeats { get; set; } = true;

    /// <summary>Smaller copies keep a distant picture from shimmering. One that is never shrunk is cheaper without.</summary>
    public bool HasMipmaps { get; set; } = true;

    /// <summary>Rises with every <see cref="MarkChanged"/>.</summary>
    public int Version { get; private set; }

    public Color this[int x, int y]
    {
        get
        {
            ReadOnlySpan<byte> pixel = PixelAt(x, y);
            return Color.FromBytes(pixel[0], pixel[1], pixel[2], pixel[3]);
        }
        set
        {
            var pixel = PixelAt(x, y);
            (pixel[0], pixel[1], pixel[2], pixel[3]) = value.ToBytes();
        }
    }

    /// <summary>Asks <paramref name="colorAt"/> for the centre of each pixel, from (0, 0) top left to (1, 1).</summary>
    public static Texture Paint(int width, int height, Func<Vector2, Color> colorAt, bool repeats = true)
    {
        var texture = new Texture(width, height) { Repeats = repeats };
        for (var y = 0; y < height; y++)
        {
            for (var x = 0; x < width; x++)
            {
                texture[x, y] = colorAt(new Vector2((x + 0.5f) / width, (y + 0.5f) / height));
            }
        }

        return texture;
    }

    /// <summary>Call after changing a texture that may already have been drawn.</summary>
    public void MarkChanged() => Version++;

    /// <summary>Lets the pixels go to the copy that has just been made of them, if they need not stay.</summary>
    public void HandOverPixels()
    {
        if (!KeepsPixels)
        {
            Pixels = [];
        }
    }

    /// <summary>Takes back the pixels that a copy held, before that copy is freed.</summary>
    public void TakeBackPixels(byte[] pixels)
    {
        if (pixels.Length != Width * Height * BytesPerPixel)
        {
            throw new ArgumentException($"{Name} has {Width}x{Height} pixels, not {pixels.Length / BytesPerPixel}.");
        }

        Pixels = pixels;
    }

    private Span<byte> PixelAt(int x, int y) => Pixels.AsSpan((y * Width + x) * BytesPerPixel, BytesPerPixel);
}
