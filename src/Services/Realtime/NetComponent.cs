namespace TUVA.Services;

/// <summary>A component that hears from the realtime client, on the main thread, for as long as it is enabled.</summary>
public abstract class NetComponent : Component
{
    /// <summary>The view on this object or above it, if there is one.</summary>
    public NetView? View => field = field.OrNull() ?? GetInParents<NetView>(includeInactive: true);

    /// <summary>The client is connected and in no room: after connecting, and again after leaving a room.</summary>
    protected internal virtual void OnConnected() { }

    protected internal virtual void OnDisconnected(DisconnectCause cause) { }

    protected internal virtual void OnJoinedLobby() { }

    protected internal virtual void OnLeftLobby() { }

    /// <summary>The rooms that are new, changed or gone since the last update.</summary>
    protected internal virtual void OnRoomListUpdate(IReadOnlyList<RoomInfo> rooms) { }

    /// <summary>Comes just before <see cref="OnJoinedRoom"/> when the room is new.</summary>
    protected internal virtual void OnCreatedRoom() { }

    protected internal virtual void OnJoinedRoom() { }

    protected internal virtual void OnCreateRoomFailed(JoinFailure reason) { }

    protected internal virtual void OnJoinRoomFailed(JoinFailure reason) { }

    protected internal virtual void OnJoinRandomFailed(JoinFailure reason) { }

    /// <summary>After <see cref="Realtime.LeaveRoom"/>. A lost connection gives only <see cref="OnDisconnected"/>.</summary>
    protected internal virtual void OnLeftRoom() { }

    protected internal virtual void OnPlayerEntered(NetPlayer player) { }

    /// <summary>The player is already out of the room's list, and their objects are destroyed.</summary>
    protected internal virtual void OnPlayerLeft(NetPlayer player) { }

    protected internal virtual void OnPlayerPropertiesChanged(NetPlayer player, PropertySet changes) { }

    protected internal virtual void OnRoomPropertiesChanged(PropertySet changes) { }

    /// <summary>Comes after <see cref="OnPlayerLeft"/> for the old master.</summary>
    protected internal virtual void OnMasterSwitched(NetPlayer master) { }

    /// <summary>Such events are rare, so the listeners are searched for rather than made to register.</summary>
    internal static void Tell(Action<NetComponent> callback)
    {
        foreach (var listener in Scenes.FindAll<NetComponent>())
        {
            if (listener.IsRunning)
            {
                Log.Guard(() => callback(listener));
            }
        }
    }
}
