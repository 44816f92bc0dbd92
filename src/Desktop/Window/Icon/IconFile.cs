/*
 * Builds the whole icon file in memory and returns its bytes; nothing here touches the disk. Write
 * has GameIcon draw each size, encodes each drawing as a bitmap or a PNG, and lays out a header,
 * one directory entry per image and then the images. Entries and images follow the order of
 * GameIcon.FileSizes, so an index means the same picture in both. Everything is little-endian
 * except the numbers inside the PNG, which that format wants big-endian.
 */
using System.Buffers.Binary;
using System.IO.Compression;

namespace TUVA.Desktop;

/// <summary>
/// Writes the game's icon as a Windows icon file: small sizes as plain bitmaps, which every reader takes, and the largest as
/// PNG, which keeps the file small.
/// </summary>
public static class IconFile
{
    private const int DirectoryBytes = 6, EntryBytes = 16, BitmapHeaderBytes = 40, LargestBitmap = 64;

    public static byte[] Write()
    {
        // All images are encoded before anything is written, because each directory entry states
        // its image's length and offset.
        byte[][] images = [.. GameIcon.FileSizes.Select(size => Encode(size, GameIcon.Draw(size)))];
        using var file = new MemoryStream();
        using var writer = new BinaryWriter(file);
        writer.Write((short)0);
        writer.Write((short)1);
        writer.Write((short)images.Length);
        // Image data starts right after the directory: with five sizes, at 6 + 16 * 5 = 86. The
        // 16-pixel bitmap takes 40 + 1024 + 64 = 1128 bytes, so the second image starts at 1214.
        var offset = DirectoryBytes + EntryBytes * images.Length;
        for (var index = 0; index < images.Length; index++)
        {
            var size = GameIcon.FileSizes[index];

            // A size of 256 is written as 0, since the entry has one byte for it.
            writer.Write((byte)(size & 0xFF));
            writer.Write((byte)(size & 0xFF));
            writer.Write((short)0);
            writer.Write((short)1);
            writer.Write((short)32);
            writer.Write(images[index].Length);
            writer.Write(offset);
            offset += images[index].Length;
        }

        foreach (var image in images)
        {
            writer.Write(image);
        }

        return file.ToArray();
    }

    private static byte[] Encode(int size, byte[] rgba) => size <= LargestBitmap ? Bitmap(size, rgba) : Png(size, rgba);

    /// <summary>A bitmap of twice the height, as icons have it: the colours bottom row first, then an empty mask.</summary>
    private static byte[] Bitmap(int size, byte[] rgba)
    {
        // The mask has one bit per pixel, and its rows are padded to whole 4-byte words: 16 pixels
        // take 4 bytes, 48 take 8.
        var maskRow = (size + 31) / 32 * 4;
        using var image = new MemoryStream();
        using var writer = new BinaryWriter(image);
        writer.Write(BitmapHeaderBytes);
        writer.Write(size);
        writer.Write(size * 2);
        writer.Write((short)1);
        writer.Write((short)32);
        writer.Write(0);
        writer.Write(size * size * 4 + maskRow * size);
        writer.Write(new byte[16]);
        for (var row = size - 1; row >= 0; row--)
        {
            for (var column = 0; column < size; column++)
            {
                var pixel = rgba.AsSpan((row * size + column) * 4, 4);
                // Bitmaps store blue first, so red and blue change places.
                writer.Write([pixel[2], pixel[1], pixel[0], pixel[3]]);
            }
        }

        writer.Write(new byte[maskRow * size]);
        return image.ToArray();
    }

    private static byte[] Png(int size, byte[] rgba)
    {
        using var image = new MemoryStream();
        image.Write([0x89, (byte)'P', (byte)'N', (byte)'G', 0x0D, 0x0A, 0x1A, 0x0A]);
        var header = new byte[13];
        BinaryPrimitives.WriteInt32BigEndian(header, size);
        // Then come 8 bits per channel and colour type 6, red, green, blue and alpha. The last
        // three bytes stay zero: standard compression and filtering, no interlacing.
        BinaryPrimitives.WriteInt32BigEndian(header.AsSpan(4), size);
        (header[8], header[9]) = (8, 6);
        WriteChunk(image, "IHDR", header);

        using var packed = new MemoryStream();
        // The inner block closes the compressor before the packed bytes are read, since closing
        // writes out its last data and checksum.
        using (var zlib = new ZLibStream(packed, CompressionLevel.SmallestSize, leaveOpen: true))
        {
            for (var row = 0; row < size; row++)
            {
                // Each row begins with its filter, here none.
                zlib.WriteByte(0);
                zlib.Write(rgba, row * size * 4, size * 4);
            }
        }

        WriteChunk(image, "IDAT", packed.ToArray());
        WriteChunk(image, "IEND", []);
        return image.ToArray();
    }

    private static void WriteChunk(Stream stream, string type, byte[] data)
    {
        Span<byte> number = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(number, data.Length);
        stream.Write(number);
        // The checksum covers the type and the data but not the length, so those two are joined
        // first.
        byte[] typed = [.. type.Select(letter => (byte)letter), .. data];
        stream.Write(typed);
        BinaryPrimitives.WriteUInt32BigEndian(number, Crc(typed));
        stream.Write(number);
    }

    /// <summary>The cyclic redundancy check that PNG chunks end with.</summary>
    private static uint Crc(byte[] bytes)
    {
        var crc = 0xFFFFFFFFu;
        foreach (var value in bytes)
        {
            crc ^= value;
            for (var bit = 0; bit < 8; bit++)
            {
                // Bits are taken lowest first, which is why the polynomial is in its reversed form
                // and the shift goes right.
                crc = (crc & 1) != 0 ? 0xEDB88320u ^ (crc >> 1) : crc >> 1;
            }
        }

        return ~crc;
    }
}
