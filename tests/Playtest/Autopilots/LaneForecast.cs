using TUVA.Endless;
using TUVA.Gameplay;

namespace TUVA.Playtest.Autopilots;

/// <summary>Which lanes will be free around the player's car in the next seconds, if it drives towards a given speed.</summary>
internal sealed class LaneForecast
{
    private const int Slices = 16;
    private const float SliceSeconds = 0.25f;
    private const int SlicesToChangeLane = 3;

    // Half the player's car and some room, in metres.
    private const float HalfWidth = 1.15f;
    private const float HalfLength = 3.6f;

    // In metres a second squared.
    private const float Acceleration = 3;
    private const float Braking = 11;

    /// <summary>For each slice of time, a bit for each lane that is taken.</summary>
    private readonly int[] taken = new int[Slices];

    /// <summary>For each slice, a bit for each lane from which some way leads to the end of the forecast.</summary>
    private readonly int[] open = new int[Slices + SlicesToChangeLane];

    /// <summary>The traffic as it is now, read once for all the speeds that are tried.</summary>
    private readonly List<Sighting> sightings = [];

    private int laneCount;

    /// <summary>Takes in the traffic around the player's car at <paramref name="z"/>, for the forecasts to come.</summary>
    public void Observe(TrafficPooling traffic, float z)
    {
        sightings.Clear();
        laneCount = traffic.lines.Length;
        foreach (var car in traffic.Cars)
        {
            if (car.Owner.ActiveSelf)
            {
                var ahead = car.Owner.Position.Z - z;
                var speed = car.brakingOn && ahead > 0 ? MathF.Min(car.rigid.Velocity.Z, car.desiredSpeed) : car.rigid.Velocity.Z;
                sightings.Add(new Sighting(LanesOf(car, traffic), ahead, speed, HalfLength + car.bodyCollider!.Size.Z / 2));
            }
        }
    }

    /// <summary>Forecasts the traffic last observed, for a car at that speed driving towards the wanted one.</summary>
    public void Make(float speed, float wantedSpeed)
    {
        Array.Clear(taken);
        foreach (var sighting in sightings)
        {
            Mark(sighting, speed, wantedSpeed);
        }

        Array.Fill(open, ~0);
        for (var slice = Slices - 1; slice >= 0; slice--)
        {
            open[slice] = 0;
            for (var lane = 0; lane < laneCount; lane++)
            {
                var isOpen = CanStay(lane, slice) || (lane > 0 && CanChange(lane, lane - 1, slice))
                    || (lane + 1 < laneCount && CanChange(lane, lane + 1, slice));
                open[slice] |= isOpen ? 1 << lane : 0;
            }
        }
    }

    public bool CanStay(int lane, int slice = 0) => (open[slice + 1] & ~taken[slice] & (1 << lane)) != 0;

    public bool CanChange(int from, int to, int slice = 0)
    {
        var both = (1 << from) | (1 << to);
        for (var during = slice; during < Math.Min(slice + SlicesToChangeLane, Slices); during++)
        {
            if ((taken[during] & both) != 0)
            {
                return false;
            }
        }

        return (open[slice + SlicesToChangeLane] & (1 << to)) != 0;
    }

    /// <summary>The slices for which a lane stays free.</summary>
    public int ClearRun(int lane)
    {
        var run = 0;
        while (run < Slices && (taken[run] & (1 << lane)) == 0)
        {
            run++;
        }

        return run;
    }

    /// <summary>The lanes that a car reaches into, or is signalling for.</summary>
    private static int LanesOf(TrafficCar car, TrafficPooling traffic)
    {
        var lanes = car.signalsOn switch
        {
            TrafficCar.SignalsOn.Left => 1 << (car.currentLine - 1),
            TrafficCar.SignalsOn.Right => 1 << (car.currentLine + 1),
            _ => 0,
        };
        var reach = HalfWidth + car.bodyCollider!.Bounds.Extents.X;
        for (var lane = 0; lane < traffic.lines.Length; lane++)
        {
            lanes |= MathF.Abs(car.Owner.Position.X - traffic.LaneX(lane)) < reach ? 1 << lane : 0;
        }

        return lanes;
    }

    /// <summary>A car that is braking is taken to be at the speed it is braking to.</summary>
    private void Mark(in Sighting car, float speed, float wantedSpeed)
    {
        var ahead = car.Ahead;
        for (var slice = 0; slice < Slices; slice++)
        {
            speed = Maths.MoveTowards(speed, wantedSpeed, (wantedSpeed > speed ? Acceleration : Braking) * SliceSeconds);
            var next = ahead + (car.Speed - speed) * SliceSeconds;
            taken[slice] |= MathF.Min(ahead, next) < car.Reach && MathF.Max(ahead, next) > -car.Reach ? car.Lanes : 0;
            ahead = next;
        }
    }

    /// <summary>A traffic car: the lanes it takes, metres ahead, its speed and how near is too near, along the road.</summary>
    private readonly record struct Sighting(int Lanes, float Ahead, float Speed, float Reach);
}
