namespace TUVA.Services;

/// <summary>
/// Lets other players run a method of a component next to a <see cref="NetView"/>. Its parameters are bool, byte, int, float,
/// string, vectors and rotations; a last one of type <see cref="NetPlayer"/> receives the sender. A call from anybody but
/// <paramref name="from"/>, or with arguments that are of other types or not finite, is dropped.
/// </summary>
[AttributeUsage(AttributeTargets.Method)]
public sealed class RemoteCallAttribute(CallSender from = CallSender.Anyone) : Attribute
{
    public CallSender From => from;
}
