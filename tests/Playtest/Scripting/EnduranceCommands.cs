using TUVA.Playtest.Autopilots;
using TUVA.Playtest.Benchmarks;
using TUVA.Vehicle;
using static TUVA.Playtest.Scripting.CheckCommands;

namespace TUVA.Playtest.Scripting;

/// <summary>Checks for what goes wrong only after a long drive.</summary>
public static class EnduranceCommands
{
    /// <summary>A car makes each of its sound sources when it first needs it, such as one for each tyre that skids.</summary>
    private const int SpareSounds = 10;

    private const long SpareBytes = 1 << 20;

    /// <summary>Beyond 65 km positions are rounded to 8 mm, which is worth 0.3 pixels at the car.</summary>
    private const float SteadyPixels = 0.5f;

    /// <summary>Runs for some seconds, and fails if the scene or the memory in use has grown by then.</summary>
    [Command("no-growth")]
    public static void NoGrowth(TestGame game, float seconds)
    {
        var (objects, bytes) = (AllObjects(), BytesInUse(game));
        game.Run(seconds);
        var moreBytes = BytesInUse(game) - bytes;
        SceneObject[] added = [.. AllObjects().Except(objects)];

        Console.WriteLine($"After {seconds} s: {moreBytes / 1024} KB more memory; new objects: {string.Join(", ", added)}.");
        Require(added.Length <= SpareSounds && added.All(item => item.Get<AudioSource>() != null), "The scene has grown.");
        Require(moreBytes <= SpareBytes, "The memory in use has grown.");
    }

    /// <summary>Lets the player's car coast, and fails if it trembles in the picture from one frame to the next.</summary>
    [Command("steady-picture")]
    public static void SteadyPicture(TestGame game)
    {
        var mode = game.AutopilotMode;
        game.AutopilotMode = AutopilotMode.Off;
        game.Run(0.5f);
        var tracker = new SceneObject("Tracker").Add<TailTracker>();
        game.Run(1);
        tracker.Owner.Destroy();
        game.AutopilotMode = mode;

        var track = tracker.Track;
        var tremble = Bench.Percentile(Enumerable.Range(1, track.Count - 2)
            .Select(frame => (double)Vector2.Distance(track[frame], (track[frame - 1] + track[frame + 1]) / 2)), 0.9);
        Console.WriteLine($"At z = {Camera.Main!.Owner.Position.Z:0} m the car trembles by {tremble:0.000} pixels.");
        Require(tremble < SteadyPixels, "The picture trembles.");
    }

    private static SceneObject[] AllObjects() => [.. Scenes.Roots().SelectMany(root => root.Tree())];

    /// <summary>Without the play's own copy of the log, which does grow.</summary>
    private static long BytesInUse(TestGame game)
    {
        game.Log.ForgetLines();
        return GC.GetTotalMemory(forceFullCollection: true);
    }

    /// <summary>Created last, so its late hook sees the camera and the car as they are drawn.</summary>
    private sealed class TailTracker : Component
    {
        private static readonly Vector3 RearCorner = new(0.9f, -0.3f, -2);

        public List<Vector2> Track { get; } = [];

        protected override void OnLateFrame()
        {
            var corner = KOVA_SceneManager.Instance.activePlayerVehicle!.Owner.PointToWorld(RearCorner);
            Track.Add(Camera.Main!.WorldToScreen(corner).AsVector2());
        }
    }
}
