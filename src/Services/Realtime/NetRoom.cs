namespace TUVA.Services;

/// <summary>The room that the local player is in.</summary>
[Shared]
public sealed class NetRoom
{
    internal NetRoom(RoomInfo info, IEnumerable<NetPlayer> players)
    {
        (Name, MaxPlayers, IsOpen, IsVisible, Properties) =
            (info.Name, info.MaxPlayers, info.IsOpen, info.IsVisible, info.Properties);
        Members = [.. players];
    }

    public string Name { get; }

    public int MaxPlayers { get; }

    public bool IsOpen { get; internal set; }

    public bool IsVisible { get; internal set; }

    public PropertySet Properties { get; }

    /// <summary>In the order of joining, which is that of their actor numbers.</summary>
    public IReadOnlyList<NetPlayer> Players => Members;

    public int PlayerCount => Members.Count;

    /// <summary>The player who has been here longest.</summary>
    public NetPlayer Master => Members[0];

    internal List<NetPlayer> Members { get; }

    public NetPlayer? FindPlayer(int actorNumber)
    {
        foreach (var player in Members)
        {
            if (player.ActorNumber == actorNumber)
            {
                return player;
            }
        }

        return null;
    }
}
