using TUVA.Vehicle;

namespace TUVA.Race;

/// <summary>
/// Brings a car that has finished to rest along the track, each place a little short of the one before. Left to lock their
/// wheels just past the line, finishers would all slide into one heap.
/// </summary>
public sealed class FinishParking : Component
{
    /// <summary>Metres past the line. Even the last of eight places has room to stop from 300 km/h.</summary>
    private const float WinnersDistance = 360;
    private const float DistanceBetweenPlaces = 16;

    /// <summary>Metres a second squared.</summary>
    private const float Deceleration = 6;

    /// <summary>In km/h. Slower than this, a car drives on to its place instead of rolling there.</summary>
    private const float CruisingSpeed = 80;

    /// <summary>The difference in km/h from the wanted speed at which a pedal is fully down.</summary>
    private const float PedalRange = 10;

    private const float Wheelbase = 2.7f;

    /// <summary>In the finishing order, from 1.</summary>
    public int place = 1;

    private readonly KOVA_Inputs pedals = new();
    private MZ_PlayerManager racer = null!;
    private float remaining;

    protected override void OnEnable()
    {
        racer = Get<MZ_PlayerManager>()!;
        racer.CarController.UnattendedInputs = pedals;
        remaining = WinnersDistance - DistanceBetweenPlaces * (place - 1);
    }

    protected override void OnDisable() => racer.CarController.UnattendedInputs = null;

    protected override void OnFrame()
    {
        var car = racer.CarController;
        remaining -= car.absoluteSpeed / Units.KmhPerMetrePerSecond * Time.Delta;
        if (remaining <= 0 || racer.RacePositioner.GetCurrentWaypointTransform()?.Get<MZ_Waypoint>() is not { } next)
        {
            Enabled = false;
            return;
        }

        var allowed = MathF.Min(next.targetSpeed, MathF.Sqrt(2 * Deceleration * remaining) * Units.KmhPerMetrePerSecond);
        pedals.throttleInput = Maths.Clamp01((MathF.Min(allowed, CruisingSpeed) - car.speed) / PedalRange);
        pedals.brakeInput = Maths.Clamp01((car.speed - allowed) / PedalRange);
        pedals.steerInput = SteeringTowards(Owner.PointToLocal(next.Owner.Position), car);
    }

    /// <summary>The lock that carries the car on an arc through a point of its own frame.</summary>
    private static float SteeringTowards(Vector3 point, KOVA_CarController car)
    {
        var degrees = MathF.Atan2(2 * Wheelbase * point.X, point.LengthSquared()) * Maths.RadToDeg;
        return car.FrontAxle is { } axle ? Maths.Clamp(degrees / axle.maxSteerAngle, -1, 1) : 0;
    }
}
