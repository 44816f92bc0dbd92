/*
 * Builds a world with a bare highway and brings a run on it to the point where a test can take
 * over. The constructor loads a start scene for the managers, stores the chosen mode and traffic,
 * loads the highway, clears the road and waits for the start. The properties look up the live
 * objects at each use, and the methods drive the car or place others by running frames of the same
 * world. Disposing of the run disposes of that world.
 */
using TUVA.Content;
using TUVA.Content.Highways;
using TUVA.Content.Progress;
using TUVA.Core;
using TUVA.Endless;
using TUVA.Engine.Tests;
using TUVA.Gameplay;
using TUVA.Pooling;
using TUVA.SaveData;
using TUVA.Services;
using static TUVA.Core.EndlessModeManager;

namespace TUVA.Game.Tests.Endless;

/// <summary>
/// An endless run on a highway without scenery, just after its start. The road is empty until a test puts cars on it.
/// </summary>
public sealed class TestRun : IDisposable
{
    private const string Highway = "Bare Highway";

    public TestRun(
        Mode variant = Mode.FreeRide, TrafficMode traffic = TrafficMode.OneWay, bool emptyRoad = true, bool started = true)
    {
        var catalog = GameContent.CreateCatalog();
        catalog.AddScene("Start", ManagerContent.AddCreator);
        catalog.AddScene(Highway, () =>
        {
            HighwayScene.AddRun(isDark: false);
            new SceneObject("Road Pool").Add<RoadPooling>();
        });
        World = new TestWorld(catalog);
        // IsOnline is read at each call, so a test can cut the connection in the middle of a run.
        World.World.Set(new ServiceSettings { IsServerOnThisMachine = false, IsAnyAdapterUp = () => IsOnline });
        Scenes.Load("Start");
        World.RunFrames(2);
        // The choices must be stored before the highway loads, because the run takes them up as it
        // starts.
        Prefs.SetInt(TUVA_KeyStrings.SelectedModeIndexKey, (int)variant);
        Prefs.SetInt(TUVA_KeyStrings.trafficModeIndexKey, (int)traffic);
        Scenes.Load(Highway);
        World.RunFrames(2);
        if (emptyRoad)
        {
            // Stops the pool and the opening traffic from adding cars, then clears those already
            // there. The pool's cars remain for AddCar to use.
            Pool.Enabled = Pool.Get<OpeningTraffic>()!.Enabled = false;
            Pool.reference = null;
            Pool.ReloadTraffic();
        }

        // With started false the condition holds at once, which leaves the countdown for the test
        // to watch.
        World.RunUntil(() => Manager.gameStarted || !started);
    }

    public TestWorld World { get; }

    public bool IsOnline { get; set; } = true;

    public EndlessModeManager Manager => EndlessModeManager.Instance!;

    /// <summary>
    /// After a continue this is the new car, so a test that needs the old one must keep it
    /// beforehand.
    /// </summary>
    public PlayerHandler Player => PlayerHandler.Instance!;

    public PlayerHandler.ScoreData Record => Player.scoreData;

    public TrafficPooling Pool => TrafficPooling.Instance!;

    public Vector3 Position => Player.Owner.Position;

    /// <summary>
    /// Signed, from straight ahead: an angle of 350 degrees reads as -10.
    /// </summary>
    public float Yaw => Maths.DeltaAngle(0, Player.Owner.EulerAngles.Y);

    public void MoveTo(float x) => Player.Owner.Position = Position with { X = x };

    /// <summary>Holds the car at a speed for a time.</summary>
    public void Cruise(float kmh, float seconds)
    {
        // The time is rounded to whole frames, and the speed is set again before each one because
        // the car would otherwise gain or lose some. A run that ends stops the loop early.
        for (var frame = 0; frame < Maths.RoundToInt(seconds / TestWorld.FrameTime) && !Player.gameOver; frame++)
        {
            Player.SetCurrentSpeed(kmh);
            World.RunFrames();
        }
    }

    /// <summary>Puts a small car on a lane, some metres ahead of the player.</summary>
    /// <param name="topSpeed">In m/s; it settles at 0.6 of this.</param>
    public TrafficCar AddCar(int lane, float ahead, float topSpeed = 0)
    {
        // Takes a car that is not in use, and throws if the pool has none left.
        var car = Pool.Cars.First(candidate => !candidate.Owner.ActiveSelf);
        car.Owner.SetActive(true);
        car.Owner.SetPose(new Vector3(Pool.LaneX(lane), 0, Position.Z + ahead), Quaternion.Identity);
        // The lane, speed and protection are set after this call, so that the values given here
        // are the ones that stand.
        car.OnReAligned();
        (car.currentLine, car.maximumSpeed, car.spawnProtection) = (lane, topSpeed, 1);
        return car;
    }

    /// <summary>Runs into the back of a standing car.</summary>
    public TrafficCar Ram(float kmh)
    {
        MoveTo(Pool.LaneX(2));
        var victim = AddCar(lane: 2, ahead: 6);
        World.RunUntil(() =>
        {
            // Holds the speed until the hit has immobilized the other car, then stops the player
            // in the same step so that it does not push on.
            Player.SetCurrentSpeed(victim.immobilized ? 0 : kmh);
            return victim.immobilized;
        });
        return victim;
    }

    public void Dispose() => World.Dispose();
}
