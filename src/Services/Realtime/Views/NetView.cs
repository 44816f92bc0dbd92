namespace TUVA.Services;

/// <summary>
/// Ties an object to its twins on the other clients of a room: it carries their remote calls, and the streams of the
/// components it observes. Ownership is fixed: an object is its creator's, and a part of the scene is the master's.
/// </summary>
public sealed class NetView : Component
{
    /// <summary>For a view that is part of a scene: 1 to 999, and used by no other view in play. 0 on a template.</summary>
    public int sceneId;

    /// <summary>Whether <see cref="Observed"/> is filled, at creation, with every observable in this tree.</summary>
    public bool findsObserved = true;

    /// <summary>Whether lost stream messages are sent again, at the price of holding up the later ones.</summary>
    public bool streamsReliably;

    [Transient] private int spawnedId;

    /// <summary>The same on every client; 0 for an object that was not instantiated over the network.</summary>
    public int ViewId => spawnedId != 0 ? spawnedId : sceneId;

    /// <summary>The components whose streams travel with this view, in the order of the message.</summary>
    public List<INetObservable> Observed { get; } = [];

    /// <summary>
    /// Whether this client decides for the object. Outside a room that holds for everything but left-over copies.
    /// </summary>
    public bool IsMine => spawnedId != 0 ? !IsRemote : sceneId == 0 || !Realtime.InRoom || Realtime.IsMaster;

    /// <summary>The player who decides for the object, while in a room.</summary>
    public NetPlayer? Player => spawnedId != 0 ? Realtime.Room?.FindPlayer(ViewIds.CreatorOf(spawnedId)) : Realtime.Room?.Master;

    [field: Transient]
    internal bool IsRemote { get; private set; }

    /// <summary>The newest stream that has been read; older ones that arrive after it are dropped.</summary>
    [field: Transient]
    internal StreamHeader LastStream { get; set; }

    /// <summary>
    /// Runs the <see cref="RemoteCallAttribute"/> method of that name on this object's twins. It never runs before this
    /// returns, not even here, and outside a room it does not run at all.
    /// </summary>
    public void Call(string method, CallTarget target, params object[] arguments)
    {
        if (ViewId != 0)
        {
            Realtime.Client.SendToRoom(new Request.Call(target, new Invocation(ViewId, method, arguments)));
        }
    }

    internal void Identify(int viewId, bool isRemote) => (spawnedId, IsRemote) = (viewId, isRemote);

    protected override void OnCreate()
    {
        if (findsObserved)
        {
            Observed.AddRange(GetAllInChildren<INetObservable>(includeInactive: true).Except(Observed).ToArray());
        }

        if (ViewIds.IsSceneView(ViewId))
        {
            Realtime.Client.Views.Add(this);
        }
    }

    protected override void OnDestroy()
    {
        if (ViewId != 0)
        {
            Realtime.Client.Views.Remove(this);
        }
    }
}
