using LiteNetLib.Layers;
using TUVA.Protocol;
using TUVA.Server.Rooms;

namespace TUVA.Server.Tests.Hostile;

/// <summary>Peers whose transport sends what no honest one does, and peers that take more than their share.</summary>
public sealed class TransportAttackTests : IDisposable
{
    private const int SceneView = 1;

    private readonly HostileRelay server = new();

    public void Dispose() => server.Dispose();

    public static TheoryData<string> Forgeries => ["endless messages", "missing last parts"];

    [Theory]
    [MemberData(nameof(Forgeries))]
    public void Messages_that_never_end_cost_their_sender_the_connection_and_keep_its_address_out(string forgery)
    {
        var (racer, rival) = (server.InRoom(), server.InRoom());
        var address = server.NewAddress();
        PacketLayerBase forger = forgery == "endless messages"
            ? FragmentForger.EndlessMessages()
            : FragmentForger.MissingLastParts();
        var attacker = server.Connect(address, forger);
        attacker.Idle = () =>
        {
            attacker.Send(new Request.LoadScene(new string('x', RoomLimits.NameBytes)).Write(new WireWriter())
                .Bytes(new byte[RoomLimits.RequestBytes - 100]).Written);
            Thread.Sleep(1);
        };

        attacker.WaitUntil(() => attacker.End is not null);

        Assert.Equal(DisconnectCause.BadMessage, attacker.End);
        Assert.Equal(DisconnectCause.BadMessage, server.Connect(address).End);
        racer.Call(SceneView, "StillRacing", CallTarget.Others);
        Assert.Equal("StillRacing", rival.Take<Notice.Called>().Invocation.Method);
        Assert.Equal(1, server.Log.CountOf($"Dropped the client at {address}"));
        Assert.Equal(1, server.Log.CountOf($"Refusing connections from {address}"));
    }

    [Fact]
    public void One_address_holds_a_bounded_share_of_connections_and_rooms()
    {
        var home = server.NewAddress();
        var household = Enumerable.Range(0, AddressBook.ConnectionsOfAddress).Select(_ => server.Connect(home)).ToArray();
        var created = household.Select((peer, i) => peer.Join($"room {i}")).OfType<Notice.Joined>().Count();

        Assert.Equal(DisconnectCause.ServerFull, server.Connect(home).End);
        Assert.Equal(DisconnectCause.ServerFull, server.Connect(home).End);
        Assert.Equal(AddressBook.RoomsOfAddress, created);
        Assert.IsType<Notice.Joined>(server.Connect().Join("elsewhere"));
        Assert.Equal(1, server.Log.CountOf($"Refusing connections from {home}"));
    }
}
