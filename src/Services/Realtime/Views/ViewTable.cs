/*
 * Maps view ids to views, and makes and unmakes networked objects. Spawn announces a local object
 * and builds it; SpawnRemote checks another player's order before building a copy. Destroying an
 * object leads through NetView.OnDestroy to Remove, which tells the room if the object was spawned
 * here. Remote orders are kept apart from the views, since a copy can go with its scene while its
 * owner still has the object.
 */
namespace TUVA.Services;

/// <summary>The views in play by id, and the making and unmaking of the objects that carry them.</summary>
internal sealed class ViewTable(RealtimeClient client)
{
    private readonly Dictionary<int, NetView> views = [];
    private readonly Dictionary<int, (SpawnOrder Order, string Scene)> remoteObjects = [];
    private int lastNumber;

    public Dictionary<int, NetView>.ValueCollection All => views.Values;

    public NetView? Find(int viewId) => views.GetValueOrDefault(viewId).OrNull();

    public void Add(NetView view) => views[view.ViewId] = view;

    public void Remove(NetView view)
    {
        // A view that has been replaced under its id must neither take out its successor nor
        // report an end.
        if (views.GetValueOrDefault(view.ViewId) != view)
        {
            return;
        }

        views.Remove(view.ViewId);
        if (!ViewIds.IsSceneView(view.ViewId) && !view.IsRemote)
        {
            client.SendToRoom(new Request.Destroy(view.ViewId));
        }
    }

    public SceneObject Spawn(string templateName, Vector3 position, Quaternion rotation)
    {
        if (client.Room is null)
        {
            throw new InvalidOperationException($"\"{templateName}\" cannot be instantiated outside a room.");
        }

        var template = FindNetworked(templateName)
            ?? throw new InvalidOperationException($"There is no template \"{templateName}\" with a network view.");
        var order = new SpawnOrder(NextViewId(), templateName, position, rotation);

        // Sent first, so that it arrives before any call that the new object's hooks make.
        client.Send(new Request.Spawn(order));
        return Build(template, order, isRemote: false);
    }

    public void SpawnRemote(SpawnOrder order)
    {
        // A rotation that passes has a finite length above zero, so normalising it below gives no
        // NaN.
        var isSound = order.ViewId >= ViewIds.BlockSize && Finite.Is(order.Position) && Finite.Is(order.Rotation);
        if (isSound && Find(order.ViewId) is null && FindNetworked(order.Template) is { } template)
        {
            remoteObjects[order.ViewId] = (order, Scenes.Active.Name);
            Build(template, order with { Rotation = Quaternion.Normalize(order.Rotation) }, isRemote: true);
        }
        else
        {
            Log.Warning("Another player's object was refused: it is not a networked template, or has no proper pose.");
        }
    }

    /// <summary>A scene that is loaded again here has lost the others' objects, which live on for them.</summary>
    public void RestoreRemote(Scene scene)
    {
        foreach ((var order, var home) in remoteObjects.Values.ToArray())
        {
            if (home == scene.Name && Find(order.ViewId) is null)
            {
                SpawnRemote(order);
            }
        }
    }

    public void DestroyRemote(int viewId)
    {
        // Forgotten even when no copy stands here, or RestoreRemote would bring the object back
        // with its scene.
        remoteObjects.Remove(viewId);
        if (Find(viewId) is { IsRemote: true } view)
        {
            view.Owner.DestroyNow();
        }
    }

    public void DestroyAllOf(int actor)
    {
        // The keys include copies that were lost with their scene. They are copied first because
        // DestroyRemote removes entries.
        foreach (var viewId in remoteObjects.Keys.Where(viewId => ViewIds.CreatorOf(viewId) == actor).ToArray())
        {
            DestroyRemote(viewId);
        }
    }

    /// <summary>Destroys everything that was instantiated in the room. The scene's own views stay.</summary>
    public void EndRoom()
    {
        lastNumber = 0;
        remoteObjects.Clear();
        foreach (var view in views.Values.ToArray())
        {
            // Actor numbers start again in the next room, so an old header could make a new
            // master's streams look stale.
            view.LastStream = default;
            if (!ViewIds.IsSceneView(view.ViewId))
            {
                // Taken out before the object is destroyed, so that Remove finds nothing under the
                // id and sends no request.
                views.Remove(view.ViewId);
                view.Owner.Destroy();
            }
        }
    }

    private static SceneObject? FindNetworked(string name) =>
        Assets.FindTemplate(name) is { } template && template.Get<NetView>() is not null ? template : null;

    private SceneObject Build(SceneObject template, SpawnOrder order, bool isRemote) => template.Instantiate(setup: copy =>
    {
        copy.SetPose(order.Position, order.Rotation);
        var view = copy.Get<NetView>()!;
        view.Identify(order.ViewId, isRemote);
        // NetView.OnCreate adds only scene views, so a spawned one is added here, once Identify
        // has set its id.
        Add(view);
    });

    private int NextViewId()
    {
        var actor = client.LocalPlayer.ActorNumber;
        if (views.Keys.Count(viewId => ViewIds.CreatorOf(viewId) == actor) >= RoomLimits.ViewsOfPlayer)
        {
            throw new InvalidOperationException($"A player owns at most {RoomLimits.ViewsOfPlayer} networked objects.");
        }

        do
        {
            // Goes from 1 to BlockSize - 1 and round again: after the last number the remainder is
            // 0, which gives 1. Numbers still in use are skipped, and a freed one waits for its
            // turn.
            lastNumber = (lastNumber % (ViewIds.BlockSize - 1)) + 1;
        }
        while (views.ContainsKey(ViewIds.Of(actor, lastNumber)));
        return ViewIds.Of(actor, lastNumber);
    }
}
