namespace TUVA.Protocol;

/// <summary>A player as the others in the room see them. Actor numbers count joins from 1 and are never reused.</summary>
public sealed record PlayerInfo(int Actor, string Nickname, PropertySet Properties)
{
    internal static WireWriter Write(WireWriter writer, PlayerInfo player) =>
        writer.Int(player.Actor).Text(player.Nickname).Properties(player.Properties);

    internal static PlayerInfo Read(ref WireReader reader) => new(reader.Int(), reader.Name(), reader.Properties());
}
