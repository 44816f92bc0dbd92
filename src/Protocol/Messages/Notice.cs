namespace TUVA.Protocol;

/// <summary>Everything that the room relay tells a client. Notices travel reliably and in order.</summary>
public abstract record Notice
{
    private enum Kind : byte
    {
        RoomList = 1,
        Counts,
        Joined,
        JoinFailed,
        Left,
        PlayerEntered,
        PlayerLeft,
        PlayerChanged,
        RoomChanged,
        SceneChanged,
        Spawned,
        Destroyed,
        Called,
        Echoed,
    }

    public static Notice Read(ReadOnlySpan<byte> message)
    {
        var reader = new WireReader(message);
        Notice notice = reader.Choice<Kind>() switch
        {
            Kind.RoomList => new RoomList(reader.Bool(), reader.List(ushort.MaxValue, RoomInfo.Read)),
            Kind.Counts => new Counts(reader.Int(), reader.Int()),
            Kind.Joined => new Joined(
                RoomInfo.Read(ref reader), reader.Name(), reader.List(RoomLimits.PlayersInRoom, PlayerInfo.Read), reader.Int()),
            Kind.JoinFailed => new JoinFailed(reader.Choice<JoinMode>(), reader.Choice<JoinFailure>()),
            Kind.Left => new Left(),
            Kind.PlayerEntered => new PlayerEntered(PlayerInfo.Read(ref reader)),
            Kind.PlayerLeft => new PlayerLeft(reader.Int()),
            Kind.PlayerChanged => new PlayerChanged(reader.Int(), reader.Properties()),
            Kind.RoomChanged => new RoomChanged(reader.Bool(), reader.Bool(), reader.Properties()),
            Kind.SceneChanged => new SceneChanged(reader.Name()),
            Kind.Spawned => new Spawned(SpawnOrder.Read(ref reader)),
            Kind.Destroyed => new Destroyed(reader.Int()),
            Kind.Echoed => new Echoed(reader.Int()),
            _ => new Called(reader.Int(), Invocation.Read(ref reader)),
        };
        reader.ExpectEnd();
        return notice;
    }

    public abstract WireWriter Write(WireWriter writer);

    /// <summary>The whole list on entering the lobby, and from then on the rooms that changed.</summary>
    public sealed record RoomList(bool IsWhole, RoomInfo[] Rooms) : Notice
    {
        public override WireWriter Write(WireWriter writer) =>
            writer.Byte((byte)Kind.RoomList).Bool(IsWhole).List(Rooms, RoomInfo.Write);
    }

    public sealed record Counts(int Players, int Rooms) : Notice
    {
        public override WireWriter Write(WireWriter writer) => writer.Byte((byte)Kind.Counts).Int(Players).Int(Rooms);
    }

    /// <summary>
    /// The receiver is now <paramref name="Actor"/> in the room, whose master is always the player with the lowest actor
    /// number. <paramref name="Scene"/> is empty until the master loads one. The room's objects and buffered calls follow.
    /// </summary>
    public sealed record Joined(RoomInfo Room, string Scene, PlayerInfo[] Players, int Actor) : Notice
    {
        public override WireWriter Write(WireWriter writer) =>
            RoomInfo.Write(writer.Byte((byte)Kind.Joined), Room).Text(Scene).List(Players, PlayerInfo.Write).Int(Actor);
    }

    public sealed record JoinFailed(JoinMode Mode, JoinFailure Reason) : Notice
    {
        public override WireWriter Write(WireWriter writer) =>
            writer.Byte((byte)Kind.JoinFailed).Byte((byte)Mode).Byte((byte)Reason);
    }

    public sealed record Left : Notice
    {
        public override WireWriter Write(WireWriter writer) => writer.Byte((byte)Kind.Left);
    }

    public sealed record PlayerEntered(PlayerInfo Player) : Notice
    {
        public override WireWriter Write(WireWriter writer) => PlayerInfo.Write(writer.Byte((byte)Kind.PlayerEntered), Player);
    }

    /// <summary>The player's objects and buffered calls go with them.</summary>
    public sealed record PlayerLeft(int Actor) : Notice
    {
        public override WireWriter Write(WireWriter writer) => writer.Byte((byte)Kind.PlayerLeft).Int(Actor);
    }

    public sealed record PlayerChanged(int Actor, PropertySet Changes) : Notice
    {
        public override WireWriter Write(WireWriter writer) =>
            writer.Byte((byte)Kind.PlayerChanged).Int(Actor).Properties(Changes);
    }

    public sealed record RoomChanged(bool IsOpen, bool IsVisible, PropertySet Changes) : Notice
    {
        public override WireWriter Write(WireWriter writer) =>
            writer.Byte((byte)Kind.RoomChanged).Bool(IsOpen).Bool(IsVisible).Properties(Changes);
    }

    public sealed record SceneChanged(string Scene) : Notice
    {
        public override WireWriter Write(WireWriter writer) => writer.Byte((byte)Kind.SceneChanged).Text(Scene);
    }

    public sealed record Spawned(SpawnOrder Order) : Notice
    {
        public override WireWriter Write(WireWriter writer) => Order.Write(writer.Byte((byte)Kind.Spawned));
    }

    public sealed record Destroyed(int ViewId) : Notice
    {
        public override WireWriter Write(WireWriter writer) => writer.Byte((byte)Kind.Destroyed).Int(ViewId);
    }

    /// <summary>A remote call, with the actor number of its sender as the server knows it.</summary>
    public sealed record Called(int Sender, Invocation Invocation) : Notice
    {
        public override WireWriter Write(WireWriter writer) => Invocation.Write(writer.Byte((byte)Kind.Called).Int(Sender));
    }

    /// <summary>The answer to <see cref="Request.Echo"/>, to its sender alone, unreliably.</summary>
    public sealed record Echoed(int Stamp) : Notice
    {
        public override WireWriter Write(WireWriter writer) => writer.Byte((byte)Kind.Echoed).Int(Stamp);
    }
}
