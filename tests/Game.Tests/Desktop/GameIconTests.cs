using System.Buffers.Binary;
using System.IO.Compression;
using TUVA.Desktop;

namespace TUVA.Game.Tests.Desktop;

public sealed class GameIconTests
{
    private const string IconPath = "src/Desktop/Window/Icon/TuvaDrive.ico";

    /// <summary>
    /// The executable's icon is the drawing that the window shows. After changing the drawing, write the file anew with
    /// TUVA_WRITE_ICON=1 dotnet test tests/Game.Tests --filter GameIconTests.
    /// </summary>
    [Fact]
    public void The_icon_file_holds_the_drawing_at_every_size()
    {
        var path = Path.Combine(SourceRoot(), IconPath);
        if (Environment.GetEnvironmentVariable("TUVA_WRITE_ICON") == "1")
        {
            File.WriteAllBytes(path, IconFile.Write());
        }

        var file = File.ReadAllBytes(path);
        var count = BinaryPrimitives.ReadInt16LittleEndian(file.AsSpan(4));
        Assert.Equal(GameIcon.FileSizes.Length, count);
        for (var index = 0; index < count; index++)
        {
            var entry = file.AsSpan(6 + 16 * index, 16);
            var size = GameIcon.FileSizes[index];
            Assert.Equal((byte)size, entry[0]);
            var image = file.AsSpan(
                BinaryPrimitives.ReadInt32LittleEndian(entry[12..]), BinaryPrimitives.ReadInt32LittleEndian(entry[8..]));
            Assert.Equal(GameIcon.Draw(size), image[1..4].SequenceEqual("PNG"u8) ? FromPng(image) : FromBitmap(image, size));
        }
    }

    [Fact]
    public void The_icon_is_a_gold_mark_on_a_dark_tile_with_clear_corners()
    {
        const int Size = 64;
        var pixels = GameIcon.Draw(Size);
        byte[] Pixel(int x, int y) => pixels.AsSpan((y * Size + x) * 4, 4).ToArray();

        Assert.Equal(0, Pixel(0, 0)[3]);
        Assert.True(Pixel(Size / 2, 4) is [< 64, < 64, < 96, 255]);
        Assert.Contains(Enumerable.Range(0, Size), x => Pixel(x, Size / 2) is [255, > 128, < 96, 255]);
    }

    private static byte[] FromBitmap(ReadOnlySpan<byte> image, int size)
    {
        var pixels = new byte[size * size * 4];
        var colours = image[40..];
        for (var row = 0; row < size; row++)
        {
            for (var column = 0; column < size; column++)
            {
                var from = colours.Slice(((size - 1 - row) * size + column) * 4, 4);
                var to = pixels.AsSpan((row * size + column) * 4);
                (to[0], to[1], to[2], to[3]) = (from[2], from[1], from[0], from[3]);
            }
        }

        return pixels;
    }

    /// <summary>Reads a PNG whose rows are all unfiltered, as the icon file writes it.</summary>
    private static byte[] FromPng(ReadOnlySpan<byte> image)
    {
        using var packed = new MemoryStream();
        var size = 0;
        for (var at = 8; at < image.Length;)
        {
            var length = BinaryPrimitives.ReadInt32BigEndian(image[at..]);
            var type = System.Text.Encoding.ASCII.GetString(image.Slice(at + 4, 4));
            var data = image.Slice(at + 8, length);
            size = type == "IHDR" ? BinaryPrimitives.ReadInt32BigEndian(data) : size;
            if (type == "IDAT")
            {
                packed.Write(data);
            }

            at += 12 + length;
        }

        packed.Position = 0;
        using var rows = new MemoryStream();
        new ZLibStream(packed, CompressionMode.Decompress).CopyTo(rows);
        var raw = rows.ToArray();
        Assert.All(Enumerable.Range(0, size), row => Assert.Equal(0, raw[row * (size * 4 + 1)]));
        return [.. Enumerable.Range(0, size).SelectMany(row => raw.Skip(row * (size * 4 + 1) + 1).Take(size * 4))];
    }

    private static string SourceRoot()
    {
        var folder = new DirectoryInfo(AppContext.BaseDirectory);
        while (!File.Exists(Path.Combine(folder.FullName, "TuvaDrive.slnx")))
        {
            folder = folder.Parent ?? throw new DirectoryNotFoundException("The tests run outside the source tree.");
        }

        return folder.FullName;
    }
}
