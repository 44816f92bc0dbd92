namespace TUVA.Protocol;

/// <summary>What a room is created with. All of its properties show in the room list.</summary>
public sealed record RoomOptions
{
    public int MaxPlayers { get; init; } = 4;

    public bool IsOpen { get; init; } = true;

    public bool IsVisible { get; init; } = true;

    public PropertySet Properties { get; init; } = [];

    internal WireWriter Write(WireWriter writer) => writer.Count(MaxPlayers).Bool(IsOpen).Bool(IsVisible).Properties(Properties);

    internal static RoomOptions Read(ref WireReader reader) => new()
    {
        MaxPlayers = Math.Max(1, reader.Count(RoomLimits.PlayersInRoom)),
        IsOpen = reader.Bool(),
        IsVisible = reader.Bool(),
        Properties = reader.Properties(),
    };
}
