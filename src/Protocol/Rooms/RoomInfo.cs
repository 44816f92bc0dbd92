namespace TUVA.Protocol;

/// <summary>A room as the lobby sees it.</summary>
public sealed record RoomInfo(string Name, int PlayerCount, int MaxPlayers, bool IsOpen, bool IsVisible, PropertySet Properties)
{
    /// <summary>The room has emptied or was hidden, and this entry takes it off the list.</summary>
    public bool IsRemoved => PlayerCount == 0;

    /// <summary>The room belongs in a list of rooms to join, although it may be full.</summary>
    public bool IsListed => IsOpen && IsVisible && !IsRemoved;

    public static RoomInfo Removed(string name) => new(name, 0, 0, false, false, []);

    internal static WireWriter Write(WireWriter writer, RoomInfo room) =>
        writer.Text(room.Name).Count(room.PlayerCount).Count(room.MaxPlayers)
            .Bool(room.IsOpen).Bool(room.IsVisible).Properties(room.Properties);

    internal static RoomInfo Read(ref WireReader reader) =>
        new(reader.Name(), reader.Count(), reader.Count(), reader.Bool(), reader.Bool(), reader.Properties());
}
