/*
 * Puts a type tag before each value, so that NetStreamReader can step over one of the wrong type.
 * Values are read back by position, so writes and reads must keep the same order.
 */
namespace TUVA.Services;

/// <summary>Takes a component's streamed values, each with its type.</summary>
public readonly struct NetStreamWriter(WireWriter wire)
{
    public void Write(bool value) => wire.Tag(ValueTag.Bool).Bool(value);

    public void Write(int value) => wire.Tag(ValueTag.Int).Int(value);

    public void Write(float value) => wire.Tag(ValueTag.Float).Float(value);

    public void Write(string value) => wire.Tag(ValueTag.Text).Text(value);

    public void Write(Vector3 value) => wire.Tag(ValueTag.Vector).Vector(value);

    public void Write(Quaternion value) => wire.Tag(ValueTag.Rotation).Rotation(value);
}
