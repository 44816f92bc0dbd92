using TUVA.Services;

namespace TUVA.Multiplayer;

public static class Seating
{
    /// <summary>The seat of a player who has not chosen one yet.</summary>
    public const int None = -1;

    /// <summary>The player's place on the grid, from 0.</summary>
    public static int Seat(this NetPlayer player) =>
        player.Properties.TryGet(MZ_PlayerNumbering.RoomPlayerIndexedProp, out byte seat) ? seat : None;
}
