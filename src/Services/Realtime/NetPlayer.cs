namespace TUVA.Services;

/// <summary>A player of the current room, or the local player wherever they are.</summary>
[Shared]
public sealed class NetPlayer
{
    /// <summary>The actor number outside a room.</summary>
    public const int NoActor = -1;

    internal NetPlayer(bool isLocal) => IsLocal = isLocal;

    /// <summary>Counts the joins of a room from 1.</summary>
    public int ActorNumber { get; internal set; } = NoActor;

    /// <summary>Distinct within a room: the server adds a suffix to a name that is already there.</summary>
    public string Nickname { get; internal set; } = "";

    /// <summary>Changing these directly tells nobody; <see cref="Realtime.SetPlayerProperty"/> does.</summary>
    public PropertySet Properties { get; internal init; } = [];

    public bool IsLocal { get; }

    public bool IsMaster => Realtime.Room?.Master == this;

    public override string ToString() => $"#{ActorNumber} {Nickname}";

    internal static NetPlayer Remote(PlayerInfo info) =>
        new(isLocal: false) { ActorNumber = info.Actor, Nickname = info.Nickname, Properties = info.Properties };
}
