using TUVA.Multiplayer;
using TUVA.Services;

namespace TUVA.Race;

/// <summary>Who starts where in an online race.</summary>
public static class StartingGrid
{
    /// <summary>A player's seat number or, until they have chosen one, their place in the order of joining.</summary>
    public static int SeatOf(NetPlayer player, NetRoom room) =>
        player.Seat() is var seat and >= 0 ? seat : room.Players.TakeWhile(other => other != player).Count();

    /// <summary>
    /// The lowest seats that no player holds. Every player beyond the first takes the place of one of the rivals wanted.
    /// </summary>
    public static IEnumerable<int> RivalSeats(int[] playerSeats, int seatCount, int rivalsWanted) =>
        Enumerable.Range(0, seatCount).Except(playerSeats).Take(Math.Min(seatCount - 1, rivalsWanted) + 1 - playerSeats.Length);
}
