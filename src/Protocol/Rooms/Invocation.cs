namespace TUVA.Protocol;

/// <summary>A remote call: the method to run on the components next to a view.</summary>
public sealed record Invocation(int ViewId, string Method, object[] Arguments)
{
    internal WireWriter Write(WireWriter writer) =>
        writer.Int(ViewId).Text(Method).List(Arguments, static (list, argument) => list.Value(argument));

    internal static Invocation Read(ref WireReader reader) =>
        new(reader.Int(), reader.Name(), reader.List(RoomLimits.CallArguments, static (ref list) => list.Value()));
}
