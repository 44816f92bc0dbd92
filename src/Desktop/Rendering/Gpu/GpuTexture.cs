using System.Runtime.InteropServices;
using PixelFormat = Raylib_cs.PixelFormat;
using Raylib = Raylib_cs.Raylib;
using Rlgl = Raylib_cs.Rlgl;

namespace TUVA.Desktop.Rendering;

/// <summary>A texture and its ever smaller copies on the graphics card.</summary>
internal sealed unsafe class GpuTexture : IGpuCopy<Texture>
{
    /// <summary>
    /// Keeps a road sharp into the distance. Only a graphics card can afford it, or to blend between the copies.
    /// </summary>
    private const int Anisotropy = 8;

    private int? version;

    /// <summary>The texture whose pixels only this copy holds.</summary>
    private Texture? holding;

    public uint Id { get; private set; }

    public void Refresh(Texture source)
    {
        if (version == source.Version)
        {
            return;
        }

        version = source.Version;
        Dispose();
        Rlgl.ActiveTextureSlot((int)TextureSlot.Upload);
        var levels = source.HasMipmaps ? UploadChain(source) : Upload(source, source.Pixels, levels: 1);
        Rlgl.EnableTexture(Id);
        var minify = levels == 1 ? Gl.Linear : Gl.IsSoftware ? Gl.LinearMipmapNearest : Gl.LinearMipmapLinear;
        Gl.SetSampling(minify, source.Repeats ? Gl.Repeat : Gl.ClampToEdge);
        if (minify == Gl.LinearMipmapLinear)
        {
            Gl.TexParameter(Gl.Texture2D, Gl.MaxAnisotropy, Anisotropy);
        }

        source.HandOverPixels();
        holding = source.KeepsPixels ? null : source;
    }

    public void Dispose()
    {
        if (Id != 0)
        {
            GiveBackPixels();
            Rlgl.UnloadTexture(Id);
            Id = 0;
        }
    }

    /// <summary>Leaves the pixels that only this copy holds to go with it.</summary>
    public void Abandon()
    {
        holding = null;
        Dispose();
    }

    /// <summary>The first level is the picture as it was sent, row for row.</summary>
    private void GiveBackPixels()
    {
        if (holding is null)
        {
            return;
        }

        var pixels = new byte[holding.Width * holding.Height * Texture.BytesPerPixel];
        Rlgl.ActiveTextureSlot((int)TextureSlot.Upload);
        var read = Rlgl.ReadTexturePixels(Id, holding.Width, holding.Height, PixelFormat.UncompressedR8G8B8A8);
        new ReadOnlySpan<byte>(read, pixels.Length).CopyTo(pixels);
        Raylib.MemFree(read);
        holding.TakeBackPixels(pixels);
        holding = null;
    }

    private int Upload(Texture source, ReadOnlySpan<byte> pixels, int levels)
    {
        fixed (byte* first = pixels)
        {
            Id = Rlgl.LoadTexture(first, source.Width, source.Height, PixelFormat.UncompressedR8G8B8A8, levels);
        }

        return levels;
    }

    /// <summary>The chain can be megabytes long and is needed only now, so it is kept away from the collector.</summary>
    private int UploadChain(Texture source)
    {
        var length = 2 * source.Pixels.Length;
        var memory = NativeMemory.Alloc((nuint)length);
        var chain = new Span<byte>(memory, length);
        var levels = Upload(source, chain, FillChain(source, chain));
        NativeMemory.Free(memory);
        return levels;
    }

    /// <summary>Lays the picture and its halvings end to end, and returns how many there are.</summary>
    private static int FillChain(Texture source, Span<byte> chain)
    {
        source.Pixels.CopyTo(chain);
        var levels = 1;
        for ((var width, var height) = (source.Width, source.Height); width > 1 || height > 1; levels++)
        {
            var next = chain[(width * height * Texture.BytesPerPixel)..];
            Halve(chain, width, height, next);
            chain = next;
            (width, height) = (Math.Max(1, width / 2), Math.Max(1, height / 2));
        }

        return levels;
    }

    private static void Halve(ReadOnlySpan<byte> from, int width, int height, Span<byte> to)
    {
        const int Channels = Texture.BytesPerPixel;
        var right = width > 1 ? Channels : 0;
        var down = height > 1 ? width * Channels : 0;
        var written = 0;
        for (var y = 0; y < Math.Max(1, height / 2); y++)
        {
            for (var x = 0; x < Math.Max(1, width / 2); x++)
            {
                var corner = 2 * (y * width + x) * Channels;
                for (var i = corner; i < corner + Channels; i++)
                {
                    to[written++] = (byte)((from[i] + from[i + right] + from[i + down] + from[i + right + down] + 2) / 4);
                }
            }
        }
    }
}
