using TUVA.Protocol;
using TUVA.Race;
using TUVA.Services;

namespace TUVA.Multiplayer;

/// <summary>
/// Gives every player of a room a seat. Players choose in the order of joining, each taking the lowest seat that no earlier
/// player holds, so no two clients can choose the same one.
/// </summary>
public sealed class MZ_PlayerNumbering : NetComponent
{
    public const string RoomPlayerIndexedProp = RaceProtocol.SeatKey;

    /// <summary>The newest numbering component, which takes the place of the one before.</summary>
    public static MZ_PlayerNumbering? instance;

    public bool dontDestroyOnLoad = true;

    public static event Action? OnPlayerNumberingChanged;

    /// <summary>The room's players by seat, as of the last refresh.</summary>
    public static NetPlayer[] SortedPlayers { get; private set; } = [];

    public void RefreshData()
    {
        if (Realtime.Room is not { } room)
        {
            return;
        }

        if (Realtime.LocalPlayer.Seat() == Seating.None)
        {
            ChooseSeat(room);
        }

        SortedPlayers = [.. room.Players.OrderBy(player => player.Seat())];
        OnPlayerNumberingChanged?.Invoke();
    }

    protected override void OnCreate()
    {
        if (instance.IsAlive() && instance != this)
        {
            instance.Owner.DestroyNow();
        }

        instance = this;
        if (dontDestroyOnLoad)
        {
            Owner.KeepAcrossScenes();
        }

        RefreshData();
    }

    protected override void OnJoinedRoom() => RefreshData();

    protected override void OnPlayerEntered(NetPlayer player) => RefreshData();

    protected override void OnPlayerLeft(NetPlayer player) => RefreshData();

    protected override void OnPlayerPropertiesChanged(NetPlayer player, PropertySet changes)
    {
        if (changes.ContainsKey(RoomPlayerIndexedProp))
        {
            RefreshData();
        }
    }

    protected override void OnLeftRoom() => GiveUpSeat();

    protected override void OnDisconnected(DisconnectCause cause) => GiveUpSeat();

    private static void GiveUpSeat() => Realtime.LocalPlayer.Properties.Remove(RoomPlayerIndexedProp);

    private static void ChooseSeat(NetRoom room)
    {
        int[] taken = [.. room.Players.TakeWhile(player => !player.IsLocal).Select(player => player.Seat())];
        if (!taken.Contains(Seating.None))
        {
            Log.Info($"Players in the room: {room.PlayerCount}");
            Realtime.SetPlayerProperty(RoomPlayerIndexedProp, (byte)Enumerable.Range(0, room.PlayerCount).Except(taken).First());
        }
    }
}
