using System.Text;

namespace TUVA.Services;

/// <summary>
/// Gives back a component's streamed values. Each read is handed the present value, and returns that again when the
/// stream's next value is missing, of another type or not finite: <c>speed = stream.Read(speed)</c>.
/// </summary>
public ref struct NetStreamReader(ReadOnlySpan<byte> values, float age = 0)
{
    private ReadOnlySpan<byte> rest = values;

    /// <summary>Seconds since the owner wrote the values, as near as the line lets that be known.</summary>
    public readonly float Age => age;

    public bool Read(bool present) => Next(ValueTag.Bool, out var value) ? value.Bool() : present;

    public int Read(int present) => Next(ValueTag.Int, out var value) ? value.Int() : present;

    public float Read(float present) =>
        Next(ValueTag.Float, out var value) && value.Float() is var number && float.IsFinite(number) ? number : present;

    public Vector3 Read(Vector3 present) =>
        Next(ValueTag.Vector, out var value) && value.Vector() is var vector && Finite.Is(vector) ? vector : present;

    public Quaternion Read(Quaternion present) =>
        Next(ValueTag.Rotation, out var value) && value.Rotation() is var rotation && Finite.Is(rotation)
            ? Quaternion.Normalize(rotation)
            : present;

    /// <summary>Streamed texts are names, so they come as one short line. An unchanged one allocates nothing.</summary>
    public string Read(string present)
    {
        Span<char> letters = stackalloc char[RoomLimits.NameBytes];
        if (!Next(ValueTag.Text, out var value) || !Encoding.UTF8.TryGetChars(value.Block(), letters, out var length))
        {
            return present;
        }

        letters = letters[..length];
        return letters.SequenceEqual(present) ? present : PlainText.Line(new string(letters), RoomLimits.NameBytes);
    }

    /// <summary>Steps over one value of whatever type, so that a wrong one does not spoil those after it.</summary>
    private bool Next(ValueTag wanted, out WireReader value)
    {
        var size = rest switch
        {
            [(byte)ValueTag.Bool or (byte)ValueTag.Byte, ..] => sizeof(byte),
            [(byte)ValueTag.Int or (byte)ValueTag.Float, ..] => sizeof(float),
            [(byte)ValueTag.Vector, ..] => 3 * sizeof(float),
            [(byte)ValueTag.Rotation, ..] => 4 * sizeof(float),
            [(byte)ValueTag.Text, byte low, byte high, ..] => sizeof(ushort) + low + (high << 8),
            _ => int.MaxValue,
        };
        if (size >= rest.Length)
        {
            rest = [];
            value = default;
            return false;
        }

        var isWanted = rest[0] == (byte)wanted;
        value = new WireReader(rest.Slice(1, size));
        rest = rest[(1 + size)..];
        return isWanted;
    }
}
