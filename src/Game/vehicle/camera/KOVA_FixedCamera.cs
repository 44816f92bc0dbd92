namespace TUVA.Vehicle;

/// <summary>A roadside camera that watches the player's car go by, and then leaps ahead of it.</summary>
public sealed class KOVA_FixedCamera : KOVA_Singleton<KOVA_FixedCamera>
{
    private const float CloseUpFieldOfView = 70;
    private const float SpreadDegrees = 15;
    private const float ClearanceFromObstacle = 3;

    /// <summary>Metres ahead of the car's centre that are still inside it or too near to show it.</summary>
    private const float NearestPlace = 6;

    // Shares of the greatest distance.
    private const float CloseUpWithin = 0.1f;
    private const float FullZoomAt = 1 / 1.5f;
    private const float PlacedAt = 0.9f;

    // Metres above the car.
    private const float LowestPlace = 2.5f;
    private const float HighestPlace = 7.5f;

    // For each km/h of the car: the rig's own speed in m/s, and the metres by which it looks ahead of the car.
    private const float DriftPerKmh = 0.02f;
    private const float LeadPerKmh = 0.05f;

    /// <summary>Metres at which the camera gives its place up.</summary>
    public float maxDistance = 50;
    public float minimumFOV = 20;
    public float maximumFOV = 60;
    public bool canTrackNow;

    private readonly List<RayHit> hits = [];

    private KOVA_CarController? TrackedCar => canTrackNow ? KOVA_SceneManager.PlayerCar : null;

    /// <summary>Takes up a place ahead of the car, and returns the object that is to carry the camera.</summary>
    public SceneObject StartTracking()
    {
        canTrackNow = true;
        Owner.SetParent(null);
        ChangePosition();
        return Owner;
    }

    public void ChangePosition()
    {
        if (TrackedCar is not { } car)
        {
            return;
        }

        var origin = car.Owner.Position;
        var ahead = Rotations.AngleAxis(Rng.Range(-SpreadDegrees, SpreadDegrees), car.Owner.Up).Rotate(car.Owner.Forward);
        Owner.Position = NearestObstacle(car, ahead) switch
        {
            // Something close ahead, such as a car that has stopped there, leaves room only above the two.
            { } distance when distance - ClearanceFromObstacle < NearestPlace =>
                origin + ahead * MathF.Max(distance - ClearanceFromObstacle, 0) + Vectors.Up * HighestPlace,
            { } distance => origin + ahead * (distance - ClearanceFromObstacle),
            null => origin + ahead * maxDistance * PlacedAt + Vectors.Up * Rng.Range(LowestPlace, HighestPlace),
        };
        Owner.LookAt(origin);
    }

    protected override void OnLateFrame()
    {
        if (TrackedCar is not { } car)
        {
            return;
        }

        var distance = Vector3.Distance(Owner.Position, car.Owner.Position);
        var widest = distance > maxDistance * CloseUpWithin ? maximumFOV : CloseUpFieldOfView;
        var fieldOfView = Maths.Lerp(widest, minimumFOV, distance / (maxDistance * FullZoomAt));
        KOVA_SceneManager.Instance.activePlayerCamera?.targetFieldOfView = fieldOfView;

        // Drifting against the car and leading it a little makes the pass look faster.
        Owner.Position -= car.Owner.Forward * car.absoluteSpeed * DriftPerKmh * Time.Delta;
        Owner.LookAt(car.Owner.Position + car.Owner.Forward * car.absoluteSpeed * LeadPerKmh);

        if (distance > maxDistance)
        {
            ChangePosition();
        }
    }

    private float? NearestObstacle(KOVA_CarController car, Vector3 direction)
    {
        Physics.CastRayAll(car.Owner.Position, direction, hits, maxDistance);
        foreach (var hit in hits)
        {
            if (KOVA_Camera.CameraTarget.Hides(hit, car))
            {
                return hit.Distance;
            }
        }

        return null;
    }
}
