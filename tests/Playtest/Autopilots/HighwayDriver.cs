using TUVA.Core;
using TUVA.Endless;
using TUVA.Gameplay;

namespace TUVA.Playtest.Autopilots;

/// <summary>
/// Weaves through the endless traffic at the highest speed for which it sees a way, close enough for near misses.
/// </summary>
public sealed class HighwayDriver : IDriver
{
    /// <summary>Metres from its own middle to the side of a car that it passes in the next lane.</summary>
    private const float PassingDistance = 2.2f;

    /// <summary>Metres by which it leans out of its lane for that, at most.</summary>
    private const float Boldness = 0.6f;

    /// <summary>Metres from the middle of a lane within which a change to it is complete.</summary>
    private const float InLane = 1.1f;

    /// <summary>Metres a second between the speeds that it tries.</summary>
    private const float SpeedStep = 4;

    private readonly LaneForecast forecast = new();
    private PlayerHandler? player;
    private int lane;

    public Pedals? Drive(AutopilotMode mode)
    {
        if (EndlessModeManager.Instance is null || PlayerHandler.Instance is not { } car
            || TrafficPooling.Instance is not { } traffic)
        {
            return null;
        }

        var position = car.Owner.Position;
        var next = NextCar(traffic, position.Z);
        if (mode == AutopilotMode.Crash)
        {
            return new Pedals(Throttle: 1, Brake: 0, SteerTo(next?.Owner.Position.X ?? 0, car));
        }

        lane = car == player ? lane : traffic.lines.Length / 2;
        player = car;
        var speed = car.rigid.Velocity.Z;
        var wantedSpeed = Plan(traffic, position, speed);
        var steering = SteerTo(traffic.LaneX(lane) + Lean(next, traffic.LaneX(lane)), car);
        return new Pedals(wantedSpeed > speed ? 1 : 0, wantedSpeed < speed - 1 && speed > 2 ? 1 : 0, steering);
    }

    private static float SteerTo(float x, PlayerHandler car)
    {
        var sidewaysSpeed = Math.Clamp((x - car.Owner.Position.X) * 3.2f, -7, 7);
        var course = MathF.Atan2(sidewaysSpeed, MathF.Max(car.rigid.Velocity.Z, 15)) * Maths.RadToDeg;
        var error = course - Maths.DeltaAngle(0, car.Owner.EulerAngles.Y);
        return Math.Clamp(0.3f * error - 0.02f * car.rigid.AngularVelocity.Y * Maths.RadToDeg, -1, 1);
    }

    private static float Lean(TrafficCar? next, float laneX)
    {
        var aside = (next?.Owner.Position.X ?? laneX) - laneX;
        var spare = MathF.Abs(aside) - (next?.bodyCollider!.Size.X / 2 ?? 0) - PassingDistance;
        return spare is > 0 and < Boldness ? MathF.CopySign(spare, aside) : 0;
    }

    private static TrafficCar? NextCar(TrafficPooling traffic, float z)
    {
        TrafficCar? next = null;
        foreach (var car in traffic.Cars)
        {
            var carZ = car.Owner.Position.Z;
            if (car.Owner.ActiveSelf && carZ > z && carZ < (next?.Owner.Position.Z ?? float.MaxValue))
            {
                next = car;
            }
        }

        return next;
    }

    /// <summary>Chooses the lane, and gives the speed to drive towards.</summary>
    private float Plan(TrafficPooling traffic, Vector3 position, float speed)
    {
        var isInLane = MathF.Abs(position.X - traffic.LaneX(lane)) < InLane;
        forecast.Observe(traffic, position.Z);
        for (var wanted = speed + 2 * SpeedStep; wanted > 0; wanted -= SpeedStep)
        {
            forecast.Make(speed, wanted);
            var best = forecast.CanStay(lane) ? lane : -1;
            for (var other = lane - 1; isInLane && other <= lane + 1; other += 2)
            {
                var isPossible = other >= 0 && other < traffic.lines.Length && forecast.CanChange(lane, other);
                best = isPossible && (best < 0 || forecast.ClearRun(other) > forecast.ClearRun(best) + 1) ? other : best;
            }

            if (best >= 0)
            {
                lane = best;
                return wanted;
            }
        }

        return 0;
    }
}
