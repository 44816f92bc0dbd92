/*
 * Appends values to one growing buffer, in the layout that WireReader expects. Each write reserves
 * its bytes through Take, which advances Length, and returns the writer so that calls can be
 * chained. A message starts with Reset and is read from Written once all its writes are done.
 * Blocks whose size is not known beforehand are opened with BeginBlock and closed with EndBlock,
 * which goes back to fill in the size.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace TUVA.Protocol;

/// <summary>Builds a message, little-endian, in a buffer that is used again for the next one.</summary>
public sealed class WireWriter
{
    private byte[] buffer = new byte[RoomLimits.StreamBytes];

    public int Length { get; private set; }

    /// <summary>
    /// A view of the live buffer: use or copy it before the next Reset, as later writes go over the
    /// same bytes.
    /// </summary>
    public ReadOnlySpan<byte> Written => buffer.AsSpan(0, Length);

    public WireWriter Reset()
    {
        Length = 0;
        return this;
    }

    public WireWriter Byte(byte value) => Bytes([value]);

    public WireWriter Bool(bool value) => Byte(value ? (byte)1 : (byte)0);

    public WireWriter Tag(ValueTag tag) => Byte((byte)tag);

    public WireWriter Count(int value)
    {
        // Counts travel in two bytes, so 65,536 throws an OverflowException instead of wrapping
        // round to 0.
        BinaryPrimitives.WriteUInt16LittleEndian(Take(sizeof(ushort)), checked((ushort)value));
        return this;
    }

    public WireWriter Int(int value)
    {
        BinaryPrimitives.WriteInt32LittleEndian(Take(sizeof(int)), value);
        return this;
    }

    public WireWriter Float(float value) => Int(BitConverter.SingleToInt32Bits(value));

    public WireWriter Vector(Vector3 value) => Float(value.X).Float(value.Y).Float(value.Z);

    public WireWriter Rotation(Quaternion value) => Float(value.X).Float(value.Y).Float(value.Z).Float(value.W);

    public WireWriter Text(string value)
    {
        // The size is in bytes, not characters: "né" is written as the count 3, then three bytes.
        var size = Encoding.UTF8.GetByteCount(value);
        Count(size);
        Encoding.UTF8.GetBytes(value, Take(size));
        return this;
    }

    public WireWriter Bytes(ReadOnlySpan<byte> bytes)
    {
        bytes.CopyTo(Take(bytes.Length));
        return this;
    }

    /// <summary>Writes a value together with its type.</summary>
    public WireWriter Value(object value) => value switch
    {
        bool flag => Tag(ValueTag.Bool).Bool(flag),
        byte small => Tag(ValueTag.Byte).Byte(small),
        int whole => Tag(ValueTag.Int).Int(whole),
        float number => Tag(ValueTag.Float).Float(number),
        string text => Tag(ValueTag.Text).Text(text),
        Vector3 vector => Tag(ValueTag.Vector).Vector(vector),
        Quaternion rotation => Tag(ValueTag.Rotation).Rotation(rotation),
        _ => throw new ArgumentException($"A {value.GetType().Name} cannot be sent to other players.", nameof(value)),
    };

    public WireWriter List<T>(IReadOnlyCollection<T> items, Func<WireWriter, T, WireWriter> writeItem)
    {
        Count(items.Count);
        foreach (var item in items)
        {
            writeItem(this, item);
        }

        return this;
    }

    public WireWriter Properties(PropertySet properties) =>
        List(properties, static (writer, entry) => writer.Text(entry.Key).Value(entry.Value));

    /// <summary>Starts a run of bytes that a reader can skip as a whole. Pass the result to <see cref="EndBlock"/>.</summary>
    public int BeginBlock() => Count(0).Length;

    /// <summary>
    /// The start is the position just after the two count bytes. With a start of 12 and a Length of
    /// 40, the size 28 is written at position 10.
    /// </summary>
    public void EndBlock(int start) =>
        BinaryPrimitives.WriteUInt16LittleEndian(buffer.AsSpan(start - sizeof(ushort)), checked((ushort)(Length - start)));

    private Span<byte> Take(int size)
    {
        if (Length + size > buffer.Length)
        {
            // Growing to twice the need keeps resizes rare: 90 bytes used and 20 more wanted give
            // 220. The array is replaced, so spans taken earlier still point at the old one.
            Array.Resize(ref buffer, (Length + size) * 2);
        }

        Length += size;
        // The span may still hold bytes of an earlier message, so the caller must fill all of it.
        return buffer.AsSpan(Length - size, size);
    }
}
