namespace TUVA.Protocol;

/// <summary>The byte that precedes every value of a property, a remote call or a stream, and tells its type.</summary>
public enum ValueTag : byte
{
    Bool = 1,
    Byte,
    Int,
    Float,
    Text,
    Vector,
    Rotation,
}
