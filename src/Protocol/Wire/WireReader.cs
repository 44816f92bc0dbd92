/*
 * Reads a received message from front to back into typed values. Every read ends in Take, which
 * checks the length and moves Rest forward, so calls must come in the order in which the values
 * were written. Larger reads are built from smaller ones: a block is a count and its bytes, a text
 * is a block, and a tagged value is a tag byte and whatever that tag calls for. The position lives
 * in the struct itself, so a copy reads on without moving the reader it was copied from.
 */
using System.Buffers.Binary;
using System.Numerics;
using System.Text;

namespace TUVA.Protocol;

/// <summary>Reads what a <see cref="WireWriter"/> wrote, trusting none of it.</summary>
/// <remarks>Every read throws <see cref="MalformedMessageException"/> when the bytes run out or a limit is passed.</remarks>
public ref struct WireReader(ReadOnlySpan<byte> bytes)
{
    private static readonly UTF8Encoding StrictUtf8 = new(encoderShouldEmitUTF8Identifier: false, throwOnInvalidBytes: true);

    public delegate T ItemReader<out T>(ref WireReader reader);

    public ReadOnlySpan<byte> Rest { get; private set; } = bytes;

    public byte Byte() => Take(1)[0];

    public bool Bool() => Byte() != 0;

    public int Int() => BinaryPrimitives.ReadInt32LittleEndian(Take(sizeof(int)));

    public float Float() => BitConverter.Int32BitsToSingle(Int());

    /// <summary>
    /// Arguments are evaluated from left to right, which keeps the reads in the writer's order of
    /// X, Y, Z.
    /// </summary>
    public Vector3 Vector() => new(Float(), Float(), Float());

    public Quaternion Rotation() => new(Float(), Float(), Float(), Float());

    public int Count(int most = ushort.MaxValue)
    {
        int count = BinaryPrimitives.ReadUInt16LittleEndian(Take(sizeof(ushort)));
        return count <= most ? count : throw new MalformedMessageException($"A count of {count} is above {most}.");
    }

    /// <summary>
    /// The span is a view into the message, not a copy, so it is good only as long as those bytes
    /// are.
    /// </summary>
    public ReadOnlySpan<byte> Block() => Take(Count());

    /// <summary>A text of at most <paramref name="longestBytes"/> bytes of well-formed UTF-8.</summary>
    public string Text(int longestBytes)
    {
        var bytes = Block();
        if (bytes.Length > longestBytes)
        {
            throw new MalformedMessageException($"A text is longer than {longestBytes} bytes.");
        }

        try
        {
            return StrictUtf8.GetString(bytes);
        }
        catch (DecoderFallbackException)
        {
            // Decoded leniently, each bad byte would grow into a replacement character of three bytes on its way on.
            throw new MalformedMessageException("A text is not UTF-8.");
        }
    }

    public string Name() => Text(RoomLimits.NameBytes);

    public T Choice<T>()
        where T : struct, Enum
    {
        var choice = (T)Enum.ToObject(typeof(T), Byte());
        // A tag byte of 8 converts to a ValueTag without complaint, but no member has that number,
        // so it is refused here.
        return Enum.IsDefined(choice) ? choice : throw new MalformedMessageException($"Unknown {typeof(T).Name}.");
    }

    /// <summary>
    /// Choice lets only defined tags through, so the last arm can only mean Rotation. A new tag
    /// needs an arm of its own, or it would be read as one.
    /// </summary>
    public object Value() => Choice<ValueTag>() switch
    {
        ValueTag.Bool => Bool(),
        ValueTag.Byte => Byte(),
        ValueTag.Int => Int(),
        ValueTag.Float => Float(),
        ValueTag.Text => Text(RoomLimits.TextBytes),
        ValueTag.Vector => Vector(),
        _ => Rotation(),
    };

    public T[] List<T>(int most, ItemReader<T> readItem)
    {
        // The limit is checked before the array is allocated, so a large count in a short message
        // cannot ask for more than the caller allows.
        var items = new T[Count(most)];
        for (var i = 0; i < items.Length; i++)
        {
            // Passing this by reference lets the item's reads move this reader on to the next
            // item.
            items[i] = readItem(ref this);
        }

        return items;
    }

    public PropertySet Properties()
    {
        var properties = new PropertySet();
        for (var left = Count(RoomLimits.Properties); left > 0; left--)
        {
            properties[Name()] = Value();
        }

        return properties;
    }

    public readonly void ExpectEnd()
    {
        if (!Rest.IsEmpty)
        {
            throw new MalformedMessageException("Bytes follow the end of the message.");
        }
    }

    private ReadOnlySpan<byte> Take(int size)
    {
        if (size > Rest.Length)
        {
            throw new MalformedMessageException("The message ends early.");
        }

        var taken = Rest[..size];
        Rest = Rest[size..];
        return taken;
    }
}
