namespace TUVA.Protocol;

/// <summary>Everything that a client asks of the room relay. Requests travel reliably and in order.</summary>
public abstract record Request
{
    private enum Kind : byte
    {
        SetLobby = 1,
        Join,
        Leave,
        ChangePlayer,
        ChangeRoom,
        LoadScene,
        Spawn,
        Destroy,
        Call,
        Echo,
    }

    public static Request Read(ReadOnlySpan<byte> message)
    {
        var reader = new WireReader(message);
        Request request = reader.Choice<Kind>() switch
        {
            Kind.SetLobby => new SetLobby(reader.Bool()),
            Kind.Join => new Join(
                reader.Choice<JoinMode>(), reader.Name(), reader.Properties(), RoomOptions.Read(ref reader),
                reader.Name(), reader.Properties()),
            Kind.Leave => new Leave(),
            Kind.ChangePlayer => new ChangePlayer(reader.Properties()),
            Kind.ChangeRoom => new ChangeRoom(reader.Bool(), reader.Bool(), reader.Properties()),
            Kind.LoadScene => new LoadScene(reader.Name()),
            Kind.Spawn => new Spawn(SpawnOrder.Read(ref reader)),
            Kind.Destroy => new Destroy(reader.Int()),
            Kind.Echo => new Echo(reader.Int()),
            _ => new Call(reader.Choice<CallTarget>(), Invocation.Read(ref reader)),
        };
        reader.ExpectEnd();
        return request;
    }

    public abstract WireWriter Write(WireWriter writer);

    /// <summary>Starts or stops the room list.</summary>
    public sealed record SetLobby(bool Inside) : Request
    {
        public override WireWriter Write(WireWriter writer) => writer.Byte((byte)Kind.SetLobby).Bool(Inside);
    }

    /// <summary>
    /// Enters a room. <paramref name="Wanted"/> filters a random join; an empty name has the server make one up.
    /// </summary>
    public sealed record Join(
        JoinMode Mode, string RoomName, PropertySet Wanted, RoomOptions Options, string Nickname, PropertySet PlayerProperties)
        : Request
    {
        public override WireWriter Write(WireWriter writer)
        {
            writer.Byte((byte)Kind.Join).Byte((byte)Mode).Text(RoomName).Properties(Wanted);
            return Options.Write(writer).Text(Nickname).Properties(PlayerProperties);
        }
    }

    public sealed record Leave : Request
    {
        public override WireWriter Write(WireWriter writer) => writer.Byte((byte)Kind.Leave);
    }

    /// <summary>Changes the sender's properties. There is no way to name another player.</summary>
    public sealed record ChangePlayer(PropertySet Changes) : Request
    {
        public override WireWriter Write(WireWriter writer) => writer.Byte((byte)Kind.ChangePlayer).Properties(Changes);
    }

    /// <summary>Master only.</summary>
    public sealed record ChangeRoom(bool IsOpen, bool IsVisible, PropertySet Changes) : Request
    {
        public override WireWriter Write(WireWriter writer) =>
            writer.Byte((byte)Kind.ChangeRoom).Bool(IsOpen).Bool(IsVisible).Properties(Changes);
    }

    /// <summary>Master only.</summary>
    public sealed record LoadScene(string Scene) : Request
    {
        public override WireWriter Write(WireWriter writer) => writer.Byte((byte)Kind.LoadScene).Text(Scene);
    }

    public sealed record Spawn(SpawnOrder Order) : Request
    {
        public override WireWriter Write(WireWriter writer) => Order.Write(writer.Byte((byte)Kind.Spawn));
    }

    /// <summary>Owner only.</summary>
    public sealed record Destroy(int ViewId) : Request
    {
        public override WireWriter Write(WireWriter writer) => writer.Byte((byte)Kind.Destroy).Int(ViewId);
    }

    public sealed record Call(CallTarget Target, Invocation Invocation) : Request
    {
        public override WireWriter Write(WireWriter writer) => Invocation.Write(writer.Byte((byte)Kind.Call).Byte((byte)Target));
    }

    /// <summary>Asks for the same stamp back at once, so that the sender can time its line. Sent unreliably.</summary>
    public sealed record Echo(int Stamp) : Request
    {
        public override WireWriter Write(WireWriter writer) => writer.Byte((byte)Kind.Echo).Int(Stamp);
    }
}
