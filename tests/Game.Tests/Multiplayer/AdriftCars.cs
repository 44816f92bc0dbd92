using TUVA.Multiplayer;
using TUVA.Protocol;
using TUVA.Race;
using TUVA.SaveData;
using TUVA.Server.Testing;
using TUVA.Services;
using TUVA.Vehicle;

namespace TUVA.Game.Tests.Multiplayer;

/// <summary>An own car and another player's copy in one room, adrift without gravity, far from anything else.</summary>
internal sealed class AdriftCars : IDisposable
{
    public static readonly Vector3 Adrift = new(0, 500, 0);

    private const string Room = "room";

    public AdriftCars()
    {
        var template = RaceProtocol.PlayerCarFolder + MZ_PlayerCars.Instance.playerCars[0].car.Name;
        Realtime.CreateRoom(Room, new RoomOptions());
        Lobby.Await(() => Realtime.InRoom);
        Physics.Gravity = Vector3.Zero;
        Own = Realtime.Instantiate(template, Adrift, Quaternion.Identity).Get<KOVA_CarController>()!;
        Other = JoinedPeer();
        var viewId = Other.Spawn(template);
        Lobby.Await(() => Realtime.FindView(viewId) is not null);
        Copy = Realtime.FindView(viewId)!.Get<KOVA_CarController>()!;
    }

    public LobbyGame Lobby { get; } = new();

    /// <summary>The player whose car <see cref="Copy"/> stands for.</summary>
    public RelayPeer Other { get; }

    public KOVA_CarController Own { get; }
    public KOVA_CarController Copy { get; }

    /// <summary>One more player in the room, without a car.</summary>
    public RelayPeer JoinedPeer()
    {
        var peer = Lobby.NewPeer();
        peer.Join(Room);
        return peer;
    }

    /// <summary>
    /// Hands the copy a state written by the own car as if it stood at the place, moving as it does or at the velocity
    /// given, and sent <paramref name="age"/> seconds ago; then puts the own car back.
    /// </summary>
    public void StreamOwnStateToCopy(Vector3 at, Vector3? velocity = null, float age = 0)
    {
        var wire = new WireWriter();
        Own.Owner.Position = at;
        Own.Rigid.Velocity = velocity ?? Own.Rigid.Velocity;
        Own.Get<KOVA_NetSync>()!.WriteStream(new NetStreamWriter(wire));
        Own.Owner.Position = Adrift;
        if (velocity is not null)
        {
            Own.Rigid.Velocity = Vector3.Zero;
        }

        var stream = new NetStreamReader(wire.Written, age);
        Copy.Get<KOVA_NetSync>()!.ReadStream(ref stream);
    }

    public void Dispose() => Lobby.Dispose();
}
