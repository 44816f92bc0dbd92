using TUVA.Core;
using TUVA.Gameplay;

namespace TUVA.Endless;

/// <summary>
/// A fixed set of traffic cars for the whole run. One that is left behind, or gets too far ahead, is put on a random lane
/// far in front of the camera. All distances are metres along the road.
/// </summary>
public sealed class TrafficPooling : Component
{
    private static TrafficPooling? instance;

    public SceneObject? reference;
    public float maxBehindDistance = 15;
    public float maxFrontDistance = 325;
    public float minSpawnDistance = 250;
    public float maxSpawnDistance = 600;

    /// <summary>The share of its usual speed at which all traffic drives.</summary>
    public float pace = 1;

    /// <summary>Markers of the lanes, from left to right.</summary>
    public SceneObject[] lines = [];
    public TrafficCars[] trafficCars = [];

    private readonly List<TrafficCar> _trafficCars = [];

    public static TrafficPooling? Instance => instance = instance.OrNull() ?? Scenes.FindFirst<TrafficPooling>();

    /// <summary>Every car of the pool, on the road or not.</summary>
    public ListView<TrafficCar> Cars => new(_trafficCars);

    public float LaneX(int lane) => lines[lane].Position.X;

    /// <summary>Takes all traffic off the road. Each car comes back once the camera has passed the place where it was.</summary>
    public void ReloadTraffic()
    {
        ClearRoad();
        Recycle();
    }

    /// <summary>Spreads all the cars along the road at once, as densely as they will come later on.</summary>
    /// <param name="gap">From the camera to the first of them.</param>
    public void FillRoad(float gap)
    {
        ClearRoad();
        TrafficCar[] cars = [.. _trafficCars];
        Rng.Shuffle<TrafficCar>(cars);
        var firstZ = (reference?.Position.Z ?? 0) + gap;
        var spacing = (minSpawnDistance + maxSpawnDistance) / 2 / cars.Length;
        for (var index = 0; index < cars.Length; index++)
        {
            Place(cars[index], firstZ + index * spacing);
        }
    }

    protected override void OnFirstFrame()
    {
        reference = Camera.Main?.Owner;
        Log.Info($"main camera referencei is: {reference?.Name}");
        foreach (var entry in trafficCars)
        {
            for (var made = 0; made < entry.frequence; made++)
            {
                var copy = entry.trafficCar.Instantiate(Vector3.Zero, Quaternion.Identity);
                _trafficCars.Add(copy.Get<TrafficCar>()!);
                copy.SetActive(false);
            }
        }
    }

    protected override void OnFrame() => Recycle();

    private void ClearRoad() => _trafficCars.ForEach(static car => car.Owner.SetActive(false));

    private void Recycle()
    {
        if (!reference.IsAlive())
        {
            return;
        }

        var cameraZ = reference.Position.Z;
        foreach (var car in _trafficCars)
        {
            var ahead = car.Owner.Position.Z - cameraZ;
            if (ahead < -maxBehindDistance || ahead > maxFrontDistance)
            {
                Place(car, cameraZ + Rng.Range(minSpawnDistance, maxSpawnDistance));
            }
        }
    }

    private void Place(TrafficCar car, float z)
    {
        car.Owner.SetActive(true);
        car.currentLine = Rng.Range(0, lines.Length);
        var position = lines[car.currentLine].Position with { Z = z };
        var isOncoming = EndlessModeManager.Instance?.IsOncomingSide(position.X) ?? false;
        car.Owner.SetPose(position, Rotations.Euler(0, isOncoming ? 180 : 0, 0));
        car.Owner.Send(nameof(TrafficCar.OnReAligned));
        if (ClipsAnother(car))
        {
            car.Owner.SetActive(false);
        }
    }

    private bool ClipsAnother(TrafficCar car)
    {
        var volume = car.triggerCollider;
        var bounds = volume.Bounds;
        foreach (var other in _trafficCars)
        {
            if (other != car && other.Owner.ActiveSelf && volume.Owner.ContainBounds(bounds, other.triggerCollider.Bounds))
            {
                return true;
            }
        }

        return false;
    }

    /// <param name="trafficCar">A template.</param>
    /// <param name="frequence">How many copies of it the pool holds.</param>
    public sealed record TrafficCars(SceneObject trafficCar, int frequence = 1);
}
