using TUVA.Core;
using TUVA.Endless;
using TUVA.Gameplay;

namespace TUVA.Playtest.Autopilots;

/// <summary>Weaves through the endless traffic flat out, close enough for near misses, and brakes when no lane is open.</summary>
public sealed class HighwayDriver : IDriver
{
    /// <summary>Half the player's car and some room, in metres.</summary>
    private const float HalfWidth = 1.2f;
    private const float HalfLength = 3.2f;

    /// <summary>Metres by which it leans out of its lane towards a car that it is about to pass.</summary>
    private const float Boldness = 0.55f;

    /// <summary>Metres a second squared.</summary>
    private const float Braking = 9;

    // In seconds: a lane that is clear for this long is as good as any, and one must be clear for that long to be entered.
    private const float Horizon = 5;
    private const float CrossingTime = 1.1f;

    private TrafficPooling pool = null!;
    private Vector3 position;
    private Vector3 velocity;
    private int lane;

    public Pedals? Drive(AutopilotMode mode)
    {
        if (EndlessModeManager.Instance is null || PlayerHandler.Instance is not { } player || TrafficPooling.Instance is not { } traffic)
        {
            return null;
        }

        (pool, position, velocity) = (traffic, player.Owner.Position, player.rigid.Velocity);
        if (mode == AutopilotMode.Crash)
        {
            return new Pedals(Throttle: 1, Brake: 0, SteerTo(NextCar()?.Owner.Position.X ?? 0, player));
        }

        ChooseLane();
        bool mustBrake = MustBrake(position.X) || MustBrake(pool.LaneX(lane));
        return new Pedals(mustBrake ? 0 : 1, mustBrake ? 1 : 0, SteerTo(pool.LaneX(lane) + Lean(), player));
    }

    private static bool IsOncoming(TrafficCar car) => car.Owner.Forward.Z < 0;

    private float SteerTo(float x, PlayerHandler player)
    {
        float sidewaysSpeed = Math.Clamp((x - position.X) * 2.6f, -6, 6);
        float course = MathF.Atan2(sidewaysSpeed, MathF.Max(velocity.Z, 15)) * Maths.RadToDeg;
        float error = course - Maths.DeltaAngle(0, player.Owner.EulerAngles.Y);
        return Math.Clamp(0.3f * error - 0.02f * player.rigid.AngularVelocity.Y * Maths.RadToDeg, -1, 1);
    }

    /// <summary>Moves one lane towards the clearest that can be reached, once the last change is nearly done.</summary>
    private void ChooseLane()
    {
        if (MathF.Abs(pool.LaneX(lane) - position.X) > 4)
        {
            lane = NearestLane();
        }

        if (MathF.Abs(pool.LaneX(lane) - position.X) < 1.2f)
        {
            (float left, float right) = (BestClearTime(side: -1), BestClearTime(side: 1));
            if (MathF.Max(left, right) > ClearTime(pool.LaneX(lane)) + 0.3f)
            {
                lane += right >= left ? 1 : -1;
            }
        }
    }

    private int NearestLane()
    {
        int nearest = 0;
        while (nearest + 1 < pool.lines.Length && position.X > (pool.LaneX(nearest) + pool.LaneX(nearest + 1)) / 2)
        {
            nearest++;
        }

        return nearest;
    }

    private float BestClearTime(int side)
    {
        float best = 0;
        for (int next = lane + side; next >= 0 && next < pool.lines.Length; next += side)
        {
            float clear = ClearTime(pool.LaneX(next));
            bool isOncoming = EndlessModeManager.Instance!.IsOncomingSide(pool.LaneX(next));
            if (clear < (isOncoming ? 3 : 1) * CrossingTime * Math.Abs(next - lane))
            {
                break;
            }

            best = MathF.Max(best, clear - 0.2f * (Math.Abs(next - lane) - 1));
        }

        return best;
    }

    /// <summary>Seconds until the first car on a line along the road is reached; zero when one is alongside.</summary>
    private float ClearTime(float x)
    {
        float least = Horizon;
        foreach (var car in pool.Cars)
        {
            if (GapOn(x, car) is { } gap)
            {
                least = MathF.Min(least, gap / MathF.Max(ClosingSpeed(car), 8));
            }
        }

        return least;
    }

    private bool MustBrake(float x)
    {
        foreach (var car in pool.Cars)
        {
            float closing = MathF.Max(0, ClosingSpeed(car));
            if (!IsOncoming(car) && velocity.Z > 1 && GapOn(x, car) < 2 + closing * closing / (2 * Braking) && car.Owner.Position.Z > position.Z)
            {
                return true;
            }
        }

        return false;
    }

    private float Lean()
    {
        float aside = (NextCar()?.Owner.Position.X ?? pool.LaneX(lane)) - pool.LaneX(lane);
        return MathF.Abs(aside) is > 3.1f and < 3.7f && NextCar()!.bodyCollider!.Size.X < 2.1f ? MathF.CopySign(Boldness, aside) : 0;
    }

    private TrafficCar? NextCar()
    {
        TrafficCar? next = null;
        foreach (var car in pool.Cars)
        {
            float z = car.Owner.Position.Z;
            if (car.Owner.ActiveSelf && z > position.Z && z < (next?.Owner.Position.Z ?? float.MaxValue))
            {
                next = car;
            }
        }

        return next;
    }

    private float ClosingSpeed(TrafficCar car) => velocity.Z - car.rigid.Velocity.Z;

    /// <summary>Metres from bumper to bumper, or null for a car that is behind, or neither on the line nor moving on to it.</summary>
    private float? GapOn(float x, TrafficCar car)
    {
        var (place, size) = (car.Owner.Position, car.bodyCollider!.Size);
        float shift = car.changingLines == TrafficCar.ChangingLines.Straight || IsOncoming(car) || car.signalsOn == TrafficCar.SignalsOn.Off
            ? car.rigid.Velocity.X
            : pool.LaneX(car.currentLine + (car.changingLines == TrafficCar.ChangingLines.Right ? 1 : -1)) - place.X;
        bool isOnLine = MathF.Abs(place.X + shift / 2 - x) < HalfWidth + (size.X + MathF.Abs(shift)) / 2;
        float reach = HalfLength + size.Z / 2;
        float ahead = place.Z - position.Z;
        return car.Owner.ActiveSelf && isOnLine && ahead > -reach ? MathF.Max(0, ahead - reach) : null;
    }
}
