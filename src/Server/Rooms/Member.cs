namespace TUVA.Server.Rooms;

/// <summary>A client's stay in a room.</summary>
internal sealed record Member(Client Client, Room Room, PlayerInfo Player)
{
    public int Actor => Player.Actor;
}
