/*
 * Shows the menu at once if a room is already joined. With neither a connection nor a
 * KOVA_NetManager, it connects, joins the lobby, tries a random room and, if that fails, falls
 * back to JoinOrCreate, each callback starting the next step. connectedWithThis keeps those steps
 * idle when something else made the connection. Once in a room, Spawn places the chosen car,
 * replacing the player's current one.
 */
using TUVA.Protocol;
using TUVA.Services;
using TUVA.Vehicle;

namespace TUVA.Tools;

/// <summary>
/// Spawns the player's car in the network demo's city, first finding a room if the scene was opened without one.
/// </summary>
public sealed class KOVA_NetDemo : NetComponent
{
    /// <summary>Metres above the ground at which a car appears.</summary>
    private const float DropHeight = 1;

    [Required] public SceneObject menu = null!;

    public SceneObject[] spawnPoints = [];
    public int selectedCarIndex;
    public int selectedBehaviorIndex;

    /// <summary>Whether this component made the connection, and so has to see it through to a room.</summary>
    public bool connectedWithThis;

    public void Spawn()
    {
        if (!Realtime.InRoom)
        {
            return;
        }

        var old = KOVA_SceneManager.PlayerCar?.Owner;
        // Without an old car the actor number picks the spot: with 4 points, actor 1 gets index 0
        // and actor 5 wraps to 0 again. Max avoids a division by zero on an empty array, which
        // then yields null and so the world origin.
        var place =
            old ?? spawnPoints.ElementAtOrDefault((Realtime.LocalPlayer.ActorNumber - 1) % Math.Max(1, spawnPoints.Length));
        var position = (place?.Position ?? Vector3.Zero) + Vectors.Up * DropHeight;
        // Keeps the heading alone, so a car that replaces an overturned one starts upright.
        var heading = Rotations.Euler(0, place?.EulerAngles.Y ?? 0, 0);
        if (old is not null)
        {
            // The old car's pose has to be read before this point, while the car is still there.
            KOVA_Demo.Retire(old, Realtime.Destroy);
        }

        KOVA_DemoVehicles_Net.Instance.Spawn(selectedCarIndex, position, heading);
    }

    public void SelectVehicle(int index) => selectedCarIndex = index;

    /// <summary>
    /// Takes effect when InitBehavior is called.
    /// </summary>
    public void SetBehavior(int index) => selectedBehaviorIndex = index;

    public void InitBehavior() => KOVA.SetBehavior(selectedBehaviorIndex);

    public void SetMobileController(int index)
    {
        // Ignores an index that names no controller of the enum.
        if (Enum.IsDefined((KOVA_Settings.MobileController)index))
        {
            KOVA.SetMobileController((KOVA_Settings.MobileController)index);
        }
    }

    public void SetQuality(int index) => Quality.Level = (QualityLevel)index;

    public void RestartScene() => Scenes.Load(Scenes.Active.Path);

    public void Quit() => App.Quit();

    protected override void OnFirstFrame()
    {
        menu.SetActive(Realtime.InRoom);
        if (!Realtime.IsConnected && KOVA_NetManager.Instance is null)
        {
            connectedWithThis = true;
            Report("Connecting to server", "Connecting...");
            Realtime.Nickname = NetDemoRooms.NewPlayerName();
            Realtime.Connect();
        }
    }

    protected override void OnConnected()
    {
        if (connectedWithThis)
        {
            Log.Info("Connected to server");
            Report("Entering to lobby", "Entering to lobby...");
            Realtime.JoinLobby();
        }
    }

    protected override void OnJoinedLobby()
    {
        if (connectedWithThis)
        {
            Report("Entered to lobby", "Creating / Joining Random Room");
            Realtime.JoinRandomRoom(NetDemoRooms.Mark);
        }
    }

    protected override void OnJoinRandomFailed(JoinFailure reason)
    {
        if (connectedWithThis)
        {
            Report("Entered to room", "Entered Room");
            NetDemoRooms.JoinOrCreate();
        }
    }

    /// <summary>
    /// Not tied to connectedWithThis: the menu follows the room, whoever made the connection.
    /// </summary>
    protected override void OnJoinedRoom() => menu.SetActive(true);

    protected override void OnLeftRoom() => menu.SetActive(false);

    protected override void OnDisconnected(DisconnectCause cause)
    {
        menu.SetActive(false);
        KOVA_UI_Informer.Instance?.Display($"Disconnected: {cause}");
    }

    private static void Report(string logLine, string message)
    {
        Log.Info(logLine);
        KOVA_UI_Informer.Instance?.Display(message);
    }
}
