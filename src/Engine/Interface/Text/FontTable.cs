using System.Buffers.Binary;

namespace TUVA.Engine;

/// <summary>A place in a TrueType file, whose numbers are big-endian and whose offsets count from their table.</summary>
internal readonly struct FontTable(byte[] file, int start)
{
    public byte Byte(int offset) => file[start + offset];

    public int UInt16(int offset) => BinaryPrimitives.ReadUInt16BigEndian(file.AsSpan(start + offset));

    public int Int16(int offset) => BinaryPrimitives.ReadInt16BigEndian(file.AsSpan(start + offset));

    public int Int32(int offset) => BinaryPrimitives.ReadInt32BigEndian(file.AsSpan(start + offset));

    public FontTable At(int offset) => new(file, start + offset);

    /// <summary>The table that the 16-bit offset stored at <paramref name="offset"/> points to.</summary>
    public FontTable Follow(int offset) => At(UInt16(offset));

    public static FontTable? Find(byte[] file, ReadOnlySpan<byte> tag)
    {
        var directory = new FontTable(file, 0);
        for (var index = 0; index < directory.UInt16(4); index++)
        {
            var record = 12 + 16 * index;
            if (file.AsSpan(record, 4).SequenceEqual(tag))
            {
                return directory.At(directory.Int32(record + 8));
            }
        }

        return null;
    }

    public static FontTable Require(byte[] file, ReadOnlySpan<byte> tag) =>
        Find(file, tag) ?? throw new InvalidDataException($"The font has no {System.Text.Encoding.ASCII.GetString(tag)} table.");
}
