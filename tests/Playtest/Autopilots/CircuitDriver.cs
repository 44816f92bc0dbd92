using TUVA.Content.Circuits;
using TUVA.Race;
using TUVA.Vehicle;

namespace TUVA.Playtest.Autopilots;

/// <summary>
/// A fair club driver: it keeps to the racing line at the same pace on every circuit, never uses the boost, and moves aside
/// to pass.
/// </summary>
public sealed class CircuitDriver : IDriver
{
    /// <summary>Metres between the middles of two cars side by side.</summary>
    private const float PassingGap = 3.6f;

    /// <summary>Metres within which another car is driven round.</summary>
    private const float NoticeRange = 12;

    /// <summary>Metres a second at which it changes its line.</summary>
    private const float SwerveSpeed = 4;

    /// <summary>Metres, with a little to spare.</summary>
    private const float CarLength = 5.5f;
    private const float CarWidth = 2.2f;

    /// <summary>The km/h at which it closes on a car ahead, for each metre between them.</summary>
    private const float ClosingRate = 5;

    /// <summary>The stick's travel for each degree between the car's heading and its aim.</summary>
    private const float SteerGain = 0.11f;

    /// <summary>Below this many km/h the car is standing.</summary>
    private const float StandingSpeed = 4;
    private const float SecondsUntilStuck = 2;
    private const float SecondsOfBackingOut = 2.2f;

    private MZ_GameplayManager? race;
    private Vector3[] line = [];
    private float[] speeds = [];
    private Circuit circuit = null!;
    private int nearest;

    /// <summary>Metres to the right of the racing line.</summary>
    private float offset;

    private float secondsStanding;
    private float secondsLeftBackingOut;

    public Pedals? Drive(AutopilotMode mode)
    {
        if (Circuit.AtBuildIndex(Scenes.Active.BuildIndex) is not { } place
            || MZ_GameplayManager.Instance is not { raceStarted: true, currentPlayerCar: { } racer } current)
        {
            return null;
        }

        var car = racer.CarController;
        if (current != race)
        {
            LearnTrack(current, place, car);
        }

        FindPlaceOnLine(car.Owner.Position);
        var aim = (nearest + 2 + (int)(car.absoluteSpeed / 70)) % line.Length;
        var road = circuit.Route.Nearest(line[aim]);
        var lineSide = Vector3.Dot(line[aim] - road.Position, road.Right);
        offset = Maths.MoveTowards(offset, OffsetToPass(racer, lineSide), SwerveSpeed * TestGame.FrameTime);

        var room = road.HalfWidth - PassingGap / 2;
        var target = car.Owner.PointToLocal(road.Beside(Math.Clamp(lineSide + offset, -room, room)));
        var steering = MathF.Atan2(target.X, target.Z) * Maths.RadToDeg * SteerGain;
        if (IsBackingOut(car))
        {
            return new Pedals(0, 1, -Math.Clamp(steering, -1, 1));
        }

        var spare = MathF.Min(speeds[(nearest + 1) % line.Length], SpeedOfTraffic(racer)) - car.speed;
        return new Pedals(Maths.Clamp01(spare / 3 + 0.5f), Maths.Clamp01(-spare / 5), Math.Clamp(steering, -1, 1));
    }

    /// <summary>Nothing recovers a car online, so one that was pushed nose first into a barrier must reverse.</summary>
    private bool IsBackingOut(KOVA_CarController car)
    {
        secondsLeftBackingOut -= Time.Delta;
        secondsStanding = car.absoluteSpeed < StandingSpeed && secondsLeftBackingOut <= 0 ? secondsStanding + Time.Delta : 0;
        if (secondsStanding > SecondsUntilStuck)
        {
            secondsLeftBackingOut = SecondsOfBackingOut;
        }

        return secondsLeftBackingOut > 0;
    }

    private void LearnTrack(MZ_GameplayManager current, CircuitPlace place, KOVA_CarController car)
    {
        race = current;
        nearest = 0;
        circuit = Circuit.Load(place);
        line = [.. MZ_RacePositionManager.Instance!.Waypoints!.Select(waypoint => waypoint.Owner.Position)];

        // A faster car also grips and brakes better.
        var carClass = Maths.InverseLerp(180, 330, car.maximumSpeed);
        speeds = new Pace(Cornering: Maths.Lerp(17.5f, 20.5f, carClass), Braking: Maths.Lerp(11, 14, carClass)).SpeedsRound(line);
    }

    private void FindPlaceOnLine(Vector3 position)
    {
        for (var i = 0; i < line.Length; i++)
        {
            nearest = Vector3.DistanceSquared(line[i], position) < Vector3.DistanceSquared(line[nearest], position) ? i : nearest;
        }
    }

    /// <summary>The way round the closest car that is alongside or about to be caught, on the side with room for it.</summary>
    private float OffsetToPass(MZ_PlayerManager racer, float lineSide)
    {
        var (closest, wanted) = (float.MaxValue, 0f);
        foreach (var other in race!.allRacersInOrder)
        {
            if (other == racer)
            {
                continue;
            }

            var apart = racer.Owner.PointToLocal(other.Owner.Position);
            var closing = MathF.Max(0, racer.CarController.speed - other.CarController.speed) / Units.KmhPerMetrePerSecond;
            var isNear = apart.Z > -1.5f * CarLength && apart.Z < NoticeRange + 2 * closing && MathF.Abs(apart.X) < NoticeRange;
            if (isNear && MathF.Abs(apart.Z) < closest)
            {
                closest = MathF.Abs(apart.Z);
                wanted = PassingSide(racer.Owner.Position, other.Owner.Position) - lineSide;
            }
        }

        return wanted;
    }

    /// <summary>The speed in km/h at which it will not run into the back of a car in its path.</summary>
    private float SpeedOfTraffic(MZ_PlayerManager racer)
    {
        var allowed = float.MaxValue;
        foreach (var other in race!.allRacersInOrder)
        {
            var apart = racer.Owner.PointToLocal(other.Owner.Position);
            if (other != racer && apart.Z > CarLength / 2 && MathF.Abs(apart.X) < CarWidth)
            {
                allowed = MathF.Min(allowed, other.CarController.speed + ClosingRate * (apart.Z - CarLength));
            }
        }

        return allowed;
    }

    private float PassingSide(Vector3 own, Vector3 other)
    {
        var road = circuit.Route.Nearest(other);
        var theirs = Vector3.Dot(other - road.Position, road.Right);
        var side = Maths.Sign(Vector3.Dot(own - other, road.Right));
        var hasRoom = MathF.Abs(theirs + side * PassingGap) < road.HalfWidth - 1;
        return theirs + (hasRoom ? side : -side) * PassingGap;
    }
}
