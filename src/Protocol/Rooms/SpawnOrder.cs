using System.Numerics;

namespace TUVA.Protocol;

/// <summary>An object that every player of a room instantiates.</summary>
public sealed record SpawnOrder(int ViewId, string Template, Vector3 Position, Quaternion Rotation)
{
    internal WireWriter Write(WireWriter writer) => writer.Int(ViewId).Text(Template).Vector(Position).Rotation(Rotation);

    internal static SpawnOrder Read(ref WireReader reader) =>
        new(reader.Int(), reader.Name(), reader.Vector(), reader.Rotation());
}
