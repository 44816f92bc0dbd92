using System.Net;
using LiteNetLib;

namespace TUVA.Server.Rooms;

/// <summary>
/// Passes messages between the players of one room and decides who may do what. A request without the right is ignored
/// rather than punished, because an honest one can cross the message that took the right away.
/// </summary>
/// <param name="creator">The address that made the room, which holds it against its share while it lasts.</param>
internal sealed class Room(string name, RoomOptions options, IPAddress creator)
{
    private const string FallbackNickname = "Player";

    /// <summary>In the order of joining, so the first is the master.</summary>
    private readonly List<Member> members = [];
    private readonly RoomHistory history = new();
    private readonly WireWriter writer = new();
    /// <summary>The writer of each thread that passes streams on.</summary>
    [ThreadStatic]
    private static WireWriter? streamWriter;

    private string scene = "";
    private int lastActor;
    private StreamRoute route = StreamRoute.Empty;

    /// <summary>Raised when <see cref="Info"/> has changed.</summary>
    public event Action<Room>? Changed;

    public IPAddress Creator => creator;

    public RoomInfo Info { get; private set; } =
        new(name, 0, options.MaxPlayers, options.IsOpen, options.IsVisible, options.Properties);

    /// <summary>Why nobody can join now, or null when somebody can.</summary>
    public JoinFailure? Refusal =>
        !Info.IsOpen ? JoinFailure.RoomClosed : members.Count >= Info.MaxPlayers ? JoinFailure.RoomFull : null;

    private Member Master => members[0];

    public void Admit(Client client, string nickname, PropertySet properties)
    {
        var player = new PlayerInfo(++lastActor, MakeDistinct(nickname), properties);
        Broadcast(new Notice.PlayerEntered(player));
        client.Member = new Member(client, this, player);
        members.Add(client.Member);
        PublishRoute();
        Publish(Info with { PlayerCount = members.Count });

        client.Send(new Notice.Joined(Info, scene, [.. members.Select(member => member.Player)], player.Actor));
        foreach (var notice in history.Notices)
        {
            client.Send(notice);
        }
    }

    public void Remove(Member member)
    {
        member.Client.Member = null;
        members.Remove(member);
        history.ForgetActor(member.Actor);
        PublishRoute();
        Broadcast(new Notice.PlayerLeft(member.Actor));
        Publish(Info with { PlayerCount = members.Count });
    }

    public void Handle(Member sender, Request request)
    {
        switch (request)
        {
            case Request.ChangePlayer change when sender.Player.Properties.HasRoomFor(change.Changes):
                sender.Player.Properties.Merge(change.Changes);
                Broadcast(new Notice.PlayerChanged(sender.Actor, change.Changes));
                break;
            case Request.ChangeRoom change when sender == Master && Info.Properties.HasRoomFor(change.Changes):
                Info.Properties.Merge(change.Changes);
                Publish(Info with { IsOpen = change.IsOpen, IsVisible = change.IsVisible });
                Broadcast(new Notice.RoomChanged(change.IsOpen, change.IsVisible, change.Changes));
                break;
            case Request.LoadScene load when sender == Master:
                scene = load.Scene;
                Broadcast(new Notice.SceneChanged(scene), except: sender);
                break;
            case Request.Spawn spawn when ViewIds.CreatorOf(spawn.Order.ViewId) == sender.Actor:
                Spawn(sender, new Notice.Spawned(spawn.Order));
                break;
            case Request.Destroy destroy when OwnsObject(sender, destroy.ViewId):
                history.ForgetView(destroy.ViewId);
                PublishRoute();
                Broadcast(new Notice.Destroyed(destroy.ViewId), except: sender);
                break;
            case Request.Call call:
                Route(sender, call.Target, new Notice.Called(sender.Actor, call.Invocation));
                break;
        }
    }

    /// <summary>On any thread: passes a stream on to the others, when it comes from the owner of its view.</summary>
    public void RelayStream(Member sender, StreamHeader header, ReadOnlySpan<byte> values, DeliveryMethod delivery)
    {
        var now = Volatile.Read(ref route);
        var isOwner = ViewIds.IsSceneView(header.ViewId)
            ? now.Members is [var master, ..] && master == sender
            : ViewIds.CreatorOf(header.ViewId) == sender.Actor && now.Views.Contains(header.ViewId);
        if (!isOwner)
        {
            return;
        }

        var stamped = (header with { Sender = sender.Actor }).Write((streamWriter ??= new WireWriter()).Reset()).Bytes(values);
        foreach (var member in now.Members)
        {
            if (member != sender)
            {
                member.Client.Send(stamped.Written, delivery);
            }
        }
    }

    private bool OwnsObject(Member member, int viewId) => ViewIds.CreatorOf(viewId) == member.Actor && history.HasView(viewId);

    private void Spawn(Member sender, Notice.Spawned spawned)
    {
        if (history.TryAddView(spawned))
        {
            PublishRoute();
            Broadcast(spawned, except: sender);
        }
    }

    private void Route(Member sender, CallTarget target, Notice.Called call)
    {
        if (target is CallTarget.AllBuffered or CallTarget.OthersBuffered)
        {
            history.AddCall(call, call.Write(writer.Reset()).Length);
        }

        if (target == CallTarget.Master)
        {
            Master.Client.Send(call);
        }
        else
        {
            Broadcast(call, except: target is CallTarget.Others or CallTarget.OthersBuffered ? sender : null);
        }
    }

    private string MakeDistinct(string nickname)
    {
        var wanted = PlainText.Line(nickname, RoomLimits.NicknameBytes) is { Length: > 0 } line ? line : FallbackNickname;
        var candidate = wanted;
        for (var copy = 2; members.Exists(member => member.Player.Nickname == candidate); copy++)
        {
            // The suffix takes the place of the name's last characters, so that the name stays within its bound.
            var suffix = $" ({copy})";
            candidate = PlainText.Line(wanted, RoomLimits.NicknameBytes - suffix.Length) + suffix;
        }

        return candidate;
    }

    /// <summary>Replaces the route that the streams take, which the threads that pass them on read without a lock.</summary>
    private void PublishRoute() => Volatile.Write(ref route, new StreamRoute([.. members], [.. history.Views]));

    private void Publish(RoomInfo info)
    {
        Info = info;
        Changed?.Invoke(this);
    }

    private void Broadcast(Notice notice, Member? except = null) =>
        Broadcast(notice.Write(writer.Reset()).Written, DeliveryMethod.ReliableOrdered, except);

    private void Broadcast(ReadOnlySpan<byte> message, DeliveryMethod delivery, Member? except)
    {
        foreach (var member in members)
        {
            if (member != except)
            {
                member.Client.Send(message, delivery);
            }
        }
    }

    private sealed record StreamRoute(Member[] Members, HashSet<int> Views)
    {
        public static StreamRoute Empty { get; } = new([], []);
    }
}
