using TUVA.Protocol;
using TUVA.Services;

namespace TUVA.Tools;

/// <summary>What the network demo's lobby and its city both do to get into a room.</summary>
internal static class NetDemoRooms
{
    private const int PlayerNumbers = 99999;
    private const int RoomNumbers = 999;
    private const int Seats = 4;

    public static string NewPlayerName() => $"New Player {Rng.Range(0, PlayerNumbers)}";

    public static void JoinOrCreate() =>
        Realtime.JoinOrCreateRoom($"New Room {Rng.Range(0, RoomNumbers)}", new RoomOptions { MaxPlayers = Seats });

    /// <summary>The game's own lobby may share the server, and its rooms are those with properties.</summary>
    public static bool IsDemoRoom(RoomInfo room) => room.Properties.Count == 0;
}
