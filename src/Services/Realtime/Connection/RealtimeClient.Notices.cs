/*
 * Carries out the server's notices, which ApplyInbox hands to Apply one at a time. Apply deals
 * with the lobby and with entering or leaving a room, and passes the rest to ApplyInRoom while
 * there is a room. The handlers change the shared stage, room and views first and tell listeners
 * afterwards, because a listener may call back into the client. Code that follows such a call
 * therefore checks the state again.
 */
namespace TUVA.Services;

internal sealed partial class RealtimeClient
{
    private void Apply(Notice notice)
    {
        switch (notice)
        {
            case Notice.RoomList list:
                Lobby.Apply(list);
                break;
            case Notice.Counts counts:
                Lobby.Counts = counts;
                break;
            case Notice.Joined joined:
                Enter(joined);
                break;
            case Notice.JoinFailed failure:
                ReportFailure(failure);
                break;
            case Notice.Left:
                FinishLeaving();
                break;
            // LeaveRoom clears Room at once, so room notices still arriving before the server
            // confirms with Left match nothing here and are dropped.
            case not null when Room is { } room:
                ApplyInRoom(room, notice);
                break;
        }
    }

    private void ApplyInRoom(NetRoom room, Notice notice)
    {
        switch (notice)
        {
            case Notice.PlayerEntered entered:
                AddPlayer(room, NetPlayer.Remote(entered.Player));
                break;
            // The local player is never removed this way; its own departure comes as Left.
            case Notice.PlayerLeft left when room.FindPlayer(left.Actor) is { IsLocal: false } player:
                RemovePlayer(room, player);
                break;
            case Notice.PlayerChanged change when room.FindPlayer(change.Actor) is { } player:
                ChangePlayer(player, change.Changes);
                break;
            case Notice.RoomChanged change:
                (room.IsOpen, room.IsVisible) = (change.IsOpen, change.IsVisible);
                room.Properties.Merge(change.Changes);
                NetComponent.Tell(listener => listener.OnRoomPropertiesChanged(change.Changes));
                break;
            case Notice.SceneChanged change:
                FollowMaster(change.Scene);
                break;
            case Notice.Spawned spawned:
                Views.SpawnRemote(spawned.Order);
                break;
            case Notice.Destroyed destroyed:
                Views.DestroyRemote(destroyed.ViewId);
                break;
            case Notice.Called call
                when room.FindPlayer(call.Sender) is { } sender && Views.Find(call.Invocation.ViewId) is { } view:
                RemoteCalls.Deliver(view, sender, call.Invocation);
                break;
        }
    }

    private void Enter(Notice.Joined joined)
    {
        var own = joined.Players.FirstOrDefault(player => player.Actor == joined.Actor);
        if (own is null)
        {
            // Without an own entry there is no player to enter as. Setting End stops ApplyInbox
            // before the next notice, and OnEvents then closes the connection.
            Link?.End ??= DisconnectCause.BadMessage;
            return;
        }

        stage = ConnectionState.InRoom;
        Lobby.MarkOutside();
        (LocalPlayer.ActorNumber, LocalPlayer.Nickname) = (own.Actor, own.Nickname);
        // The own entry is replaced by the LocalPlayer object, so that comparisons by reference,
        // such as the one with the master in LoadScene, hold for it.
        Room = new NetRoom(joined.Room, joined.Players.Select(player => player == own ? LocalPlayer : NetPlayer.Remote(player)));
        // Actor number 1 is taken to mean that this client's join created the room.
        if (joined.Actor == 1)
        {
            NetComponent.Tell(listener => listener.OnCreatedRoom());
        }

        NetComponent.Tell(listener => listener.OnJoinedRoom());
        // A listener may have left the room just now, which sets Room to null; the room's scene
        // must then not be loaded. An empty scene name, or the scene already active, needs no load
        // either.
        if (Room is not null && joined.Scene.Length > 0 && joined.Scene != Scenes.Active.Name)
        {
            FollowMaster(joined.Scene);
        }
    }

    private void ReportFailure(Notice.JoinFailed failure)
    {
        // Back to Connected before listeners hear of it, so that they can try another join from
        // within the callback.
        stage = ConnectionState.Connected;
        NetComponent.Tell(failure.Mode switch
        {
            JoinMode.Create or JoinMode.RandomOrCreate => listener => listener.OnCreateRoomFailed(failure.Reason),
            JoinMode.Random => listener => listener.OnJoinRandomFailed(failure.Reason),
            _ => listener => listener.OnJoinRoomFailed(failure.Reason),
        });
    }

    private void FinishLeaving()
    {
        stage = ConnectionState.Connected;
        ForgetRoom();
        NetComponent.Tell(listener => listener.OnLeftRoom());
        // A listener of OnLeftRoom may already have started a join, which moves the stage to
        // Joining. BecomeIdle would set it back to Connected, so it is skipped then.
        if (stage == ConnectionState.Connected)
        {
            BecomeIdle();
        }
    }

    private static void AddPlayer(NetRoom room, NetPlayer player)
    {
        room.Members.Add(player);
        NetComponent.Tell(listener => listener.OnPlayerEntered(player));
    }

    private void RemovePlayer(NetRoom room, NetPlayer player)
    {
        // Must be read before the removal, because afterwards room.Master is reported as the new
        // master.
        var wasMaster = room.Master == player;
        room.Members.Remove(player);
        Views.DestroyAllOf(player.ActorNumber);
        NetComponent.Tell(listener => listener.OnPlayerLeft(player));
        if (wasMaster)
        {
            NetComponent.Tell(listener => listener.OnMasterSwitched(room.Master));
        }
    }

    private static void ChangePlayer(NetPlayer player, PropertySet changes)
    {
        // The local player's values were set when they were sent, and may have moved on since.
        if (!player.IsLocal)
        {
            player.Properties.Merge(changes);
        }

        NetComponent.Tell(listener => listener.OnPlayerPropertiesChanged(player, changes));
    }

    /// <summary>
    /// Loads the scene and holds back the inbox until it is there, so that notices behind this one,
    /// such as spawns, are applied in the new scene.
    /// </summary>
    private void FollowMaster(string scene)
    {
        if (SyncsScenes)
        {
            Scenes.Load(scene);
            awaitsScene = true;
        }
    }
}
