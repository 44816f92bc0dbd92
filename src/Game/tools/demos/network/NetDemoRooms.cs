using TUVA.Protocol;
using TUVA.Services;

namespace TUVA.Tools;

/// <summary>What the network demo's lobby and its city both do to get into a room.</summary>
internal static class NetDemoRooms
{
    private const string MarkKey = "demo";
    private const int PlayerNumbers = 99999;
    private const int RoomNumbers = 999;
    private const int Seats = 4;

    /// <summary>The properties of a demo room, which keep it apart from the game's rooms on the same server.</summary>
    public static PropertySet Mark => new() { [MarkKey] = true };

    public static string NewPlayerName() => $"New Player {Rng.Range(0, PlayerNumbers)}";

    public static void JoinOrCreate() =>
        Realtime.JoinOrCreateRoom(
            $"New Room {Rng.Range(0, RoomNumbers)}", new RoomOptions { MaxPlayers = Seats, Properties = Mark });

    public static bool IsDemoRoom(RoomInfo room) => room.Properties.ContainsKey(MarkKey);
}
