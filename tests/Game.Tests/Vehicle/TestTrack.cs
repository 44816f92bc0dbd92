using TUVA.Content;
using TUVA.Content.Driving;
using TUVA.Engine.Tests;
using TUVA.Vehicle;

namespace TUVA.Game.Tests.Vehicle;

/// <summary>One of the game's cars on endless asphalt, under the gravity of a race, driven from the keyboard.</summary>
public sealed class TestTrack : IDisposable
{
    public const int RacePreset = 2;
    public const int EndlessPreset = 3;

    private Key[] held = [];

    /// <param name="alter">Changes the car before it comes to life.</param>
    public TestTrack(string id = "coupe", int preset = RacePreset, Action<KOVA_CarController>? alter = null)
    {
        Physics.Gravity = new Vector3(0, -20, 0);
        new SceneObject("Ground") { Position = Vectors.Down * 5 }.Add<BoxCollider>(box => box.Size = new(20000, 10, 20000));
        Registry = DrivingScene.AddRegistry();
        KOVA.SetBehavior(preset);

        Car = Assets.Template($"Cars/{id}").Instantiate(setup: car =>
        {
            car.Position = Start;
            alter?.Invoke(car.Get<KOVA_CarController>()!);
        }).Get<KOVA_CarController>()!;
        World.Run(0.5f);
    }

    public static Vector3 Start => Vectors.Up * KOVA_CarController.RideHeight;

    public TestWorld World { get; } = new(GameContent.CreateCatalog());

    public KOVA_SceneManager Registry { get; }

    public KOVA_CarController Car { get; }

    /// <summary>Degrees to the right of where the car first pointed.</summary>
    public float Heading => Maths.DeltaAngle(0, Car.Owner.EulerAngles.Y);

    /// <summary>Degrees between where the car points and where it goes.</summary>
    public float SlideAngle => Vectors.Angle(Car.Owner.Forward, Car.Rigid.Velocity);

    /// <summary>Holds these keys down and lets all others go.</summary>
    public void Hold(params Key[] keys)
    {
        Array.ForEach([.. held.Except(keys)], key => Input.Devices.Release(key));
        Array.ForEach(held = keys, key => Input.Devices.Press(key));
    }

    public void Drive(float seconds, params Key[] keys)
    {
        Hold(keys);
        World.Run(seconds);
    }

    /// <summary>Runs a frame with exactly one physics step in it.</summary>
    public void RunStep() => World.World.RunFrame(Time.Step);

    /// <summary>Returns the seconds it took.</summary>
    public float AccelerateTo(float speed)
    {
        Hold(Key.W);
        return World.RunUntil(() => Car.speed >= speed, limit: 60);
    }

    /// <summary>Returns the metres it took.</summary>
    public float BrakeTo(float speed)
    {
        var from = Car.Owner.Position;
        Hold(Key.S);
        World.RunUntil(() => Car.speed <= speed, limit: 20);
        return Vector3.Distance(from, Car.Owner.Position);
    }

    /// <summary>Spawns another car, standing beside the first.</summary>
    public KOVA_CarController Spawn(string id, bool asPlayer = false) => KOVA.SpawnKOV(
        Assets.Template($"Cars/{id}").Get<KOVA_CarController>()!,
        Start + Vectors.Right * 5 * Registry.allVehicles.Count,
        Quaternion.Identity,
        asPlayer,
        isControllable: true,
        isEngineRunning: true);

    /// <summary>Runs frames until a worker has delivered, however many that takes on a busy machine.</summary>
    public void WaitForWorker(Func<bool> hasDelivered) => Assert.True(SpinWait.SpinUntil(
        () =>
        {
            World.RunFrames();
            return hasDelivered();
        },
        TimeSpan.FromMinutes(1)));

    /// <summary>Settles where dents and skid marks are worked out, in place of the registry's probe.</summary>
    public void UseWorkers(bool isOn)
    {
        Registry.StopRoutines();
        Registry.mutlithreadingSupported = isOn;
    }

    public void Dispose() => World.Dispose();
}
