using TUVA.Protocol;
using TUVA.UI;

namespace TUVA.Multiplayer;

/// <summary>A list of the rooms that can be joined, with a row for each.</summary>
public sealed class RoomBrowser
{
    public readonly Dictionary<string, RoomInfo> cachedRoomList = [];
    public readonly Dictionary<string, SceneObject> roomListEntries = [];

    public bool IsEmpty => roomListEntries.Count == 0;

    /// <summary>Takes in the rooms that have changed, and has every row made anew.</summary>
    public void Update(IEnumerable<RoomInfo> changes, Func<RoomInfo, SceneObject> makeRow)
    {
        foreach (var room in changes)
        {
            cachedRoomList.Remove(room.Name);
            if (room.IsListed)
            {
                cachedRoomList.Add(room.Name, room);
            }
        }

        Rows.Discard(roomListEntries.Values);
        roomListEntries.Clear();
        foreach (var room in cachedRoomList.Values.OrderBy(room => room.Name, StringComparer.OrdinalIgnoreCase))
        {
            roomListEntries.Add(room.Name, makeRow(room));
        }
    }
}
