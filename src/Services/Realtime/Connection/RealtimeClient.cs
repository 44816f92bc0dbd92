/*
 * Drives one world's connection through its stages: Connect opens a link, Join and LeaveRoom send
 * requests, and the stage moves on when the server's answer is applied. OnEvents polls the link,
 * which calls Receive; streams and echoes are handled there at once, while other notices wait in
 * the inbox. ApplyInbox then applies these in order, pausing while a scene loads. An end of the
 * connection is merely noted in Link.End, and OnEvents acts on it through Close.
 */
namespace TUVA.Services;

/// <summary>The state behind <see cref="Realtime"/>: one world's connection, and its way into and out of rooms.</summary>
internal sealed partial class RealtimeClient : WorldSystem
{
    private readonly WireWriter writer = new();
    private readonly Queue<Notice> inbox = new();
    private ConnectionState stage;
    /// <summary>
    /// Set after a scene load is requested; holds the inbox until the load is over.
    /// </summary>
    private bool awaitsScene;
    private bool hasOutput;

    public RealtimeClient()
    {
        Lobby = new LobbyMirror(this);
        Views = new ViewTable(this);
        Streams = new StreamExchange(this);
        Scenes.Loaded += Views.RestoreRemote;
    }

    /// <summary>
    /// InLobby is derived, not a stage of its own, so checks of the stage treat a client in the
    /// lobby as Connected.
    /// </summary>
    public ConnectionState State => stage == ConnectionState.Connected && Lobby.IsInside ? ConnectionState.InLobby : stage;

    public RelayLink? Link { get; private set; }

    public LobbyMirror Lobby { get; }

    public ViewTable Views { get; }

    public StreamExchange Streams { get; }

    public NetRoom? Room { get; private set; }

    public NetPlayer LocalPlayer { get; } = new(isLocal: true);

    public string FixedRegion { get; set; } = "";

    public int SendRate { get; set; } = 50;

    public bool SyncsScenes { get; set; }

    public string Nickname
    {
        get;
        set
        {
            field = PlainText.Line(value, RoomLimits.NicknameBytes);
            // Inside a room the player keeps the name it joined with. The new one is stored and
            // taken over by ForgetRoom.
            LocalPlayer.Nickname = Room is null ? field : LocalPlayer.Nickname;
        }
    } = "";

    public void Connect()
    {
        if (stage == ConnectionState.Disconnected)
        {
            stage = ConnectionState.Connecting;
            Link = new RelayLink(ServiceSettings.Current, FixedRegion, SendRate, Receive);
        }
    }

    /// <summary>
    /// Marks the link, which OnEvents closes on its next run. The first cause set is kept, so a
    /// request after a timeout still reports the timeout.
    /// </summary>
    public void Disconnect() => Link?.End ??= DisconnectCause.ClientRequest;

    public void JoinLobby()
    {
        if (stage is ConnectionState.Connected or ConnectionState.Leaving)
        {
            Lobby.Enter();
        }
    }

    public void Join(JoinMode mode, string roomName, PropertySet wanted, RoomOptions options)
    {
        if (stage == ConnectionState.Connected)
        {
            // Blocks a second join until Joined or JoinFailed moves the stage on.
            stage = ConnectionState.Joining;
            var name = PlainText.Line(roomName, RoomLimits.NameBytes);
            Send(new Request.Join(mode, name, wanted, options, Nickname, LocalPlayer.Properties));
        }
    }

    public void LeaveRoom()
    {
        if (stage == ConnectionState.InRoom)
        {
            stage = ConnectionState.Leaving;
            // Cleared before the server confirms, so SendToRoom and the streams fall silent at
            // once. The views stay until Left arrives and ForgetRoom ends them.
            Room = null;
            Send(new Request.Leave());
        }
    }

    public void LoadScene(string name)
    {
        // The master's request makes the others follow. Outside a room the comparison is with null
        // and fails, so the scene loads just here.
        if (SyncsScenes && Room?.Master == LocalPlayer)
        {
            Send(new Request.LoadScene(name));
        }

        Scenes.Load(name);
        awaitsScene = true;
    }

    public void Send(Request request) => Send(request.Write(writer.Reset()).Written, reliably: true);

    public void Send(ReadOnlySpan<byte> message, bool reliably)
    {
        Link?.Send(message, reliably);
        hasOutput = true;
    }

    public void SendToRoom(Request request)
    {
        if (Room is not null)
        {
            Send(request);
        }
    }

    /// <summary>Bodies stand at their true poses now; later in the frame they are moved to where they are drawn.</summary>
    protected override void OnAfterSteps()
    {
        if (Room is not null)
        {
            Streams.WriteWhenDue();
        }
    }

    protected override void OnEvents()
    {
        if (Link is not { } link)
        {
            return;
        }

        link.Poll();
        // Comes before the inbox, so that listeners hear of the connection before any notice that
        // arrived with it.
        if (stage == ConnectionState.Connecting && link is { IsOpen: true, End: null })
        {
            BecomeIdle();
        }

        ApplyInbox();
        // Checked after the inbox, since applying a notice can itself end the link.
        if (link.End is { } cause)
        {
            Close(cause);
        }
        else if (hasOutput)
        {
            hasOutput = false;
            link.Flush();
        }
    }

    protected override void OnDispose() => Link?.Dispose();

    /// <summary>
    /// Called by the link from within Poll. A message that cannot be read ends the whole connection
    /// rather than being skipped.
    /// </summary>
    private void Receive(ReadOnlySpan<byte> message)
    {
        try
        {
            if (StreamHeader.Opens(message))
            {
                Streams.Read(message);
            }
            else
            {
                Take(Notice.Read(message));
            }
        }
        catch (MalformedMessageException)
        {
            Link?.End ??= DisconnectCause.BadMessage;
        }
    }

    private void Take(Notice notice)
    {
        if (notice is Notice.Echoed echo)
        {
            // At once, since the inbox waits while a scene loads.
            Link?.Take(echo);
        }
        else
        {
            inbox.Enqueue(notice);
        }
    }

    private void ApplyInbox()
    {
        while (Link?.End is null)
        {
            // Looked at again before each notice, since the last one may have started a load. With
            // SceneChanged and Spawned queued, the second stays in the inbox until a later frame
            // finds the load finished.
            awaitsScene &= Scenes.IsLoading;
            if (awaitsScene || !inbox.TryDequeue(out var notice))
            {
                return;
            }

            Apply(notice);
        }
    }

    private void BecomeIdle()
    {
        stage = ConnectionState.Connected;
        NetComponent.Tell(listener => listener.OnConnected());
    }

    /// <summary>
    /// Everything is reset before listeners are told, so that one of them can call Connect from
    /// OnDisconnected: that needs the stage Disconnected, and its new link must not be cleared
    /// afterwards.
    /// </summary>
    private void Close(DisconnectCause cause)
    {
        if (cause != DisconnectCause.ClientRequest)
        {
            Log.Warning($"The connection to the room server ended: {cause}.");
        }

        Link?.Dispose();
        Link = null;
        stage = ConnectionState.Disconnected;
        inbox.Clear();
        Lobby.MarkOutside();
        ForgetRoom();
        NetComponent.Tell(listener => listener.OnDisconnected(cause));
    }

    private void ForgetRoom()
    {
        Room = null;
        Views.EndRoom();
        LocalPlayer.ActorNumber = NetPlayer.NoActor;
        // Takes up a nickname that was set while in the room.
        LocalPlayer.Nickname = Nickname;
    }
}
