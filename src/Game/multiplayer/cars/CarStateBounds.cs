using TUVA.Engine;
using TUVA.Services;

namespace TUVA.Multiplayer;

/// <summary>
/// What another player's car can really do, by which its streamed state and the hits it reports are judged. A number from
/// the network may be finite and still far beyond any car: such a state or hit is not taken at all, so that one liar's
/// car cannot fling the others about or sit a trillion metres away on every screen.
/// </summary>
public static class CarStateBounds
{
    /// <summary>Metres from the origin: every circuit lies well inside.</summary>
    public const float MostDistance = 50_000;

    /// <summary>Metres a second: twice the top speed of the fastest car with every upgrade and boost.</summary>
    public const float MostSpeed = 150;

    /// <summary>Radians a second: a car tumbling after a crash turns a few times a second.</summary>
    public const float MostSpin = 40;

    public const float MostEngineRpm = 20_000;

    /// <summary>Newton-metres at a driven wheel, many times what the strongest engine in its lowest gear gives.</summary>
    public const float MostWheelTorque = 50_000;

    /// <summary>
    /// The change of speed in metres a second that a reported hit may give a car: the share of an impulse that is passed on
    /// reaches about 40 in a head-on crash of two light cars at full speed.
    /// </summary>
    public const float MostHitSpeedChange = 60;

    /// <summary>Of that, upwards: a hit pushes from the other car's centre, which is about as high as this one's.</summary>
    public const float MostHitRise = 8;

    /// <summary>Metres between the hit car and the sender's car that hit it, as this client sees them, lag included.</summary>
    public const float MostHitDistance = 20;

    public static bool IsPlausible(Vector3 position, Vector3 velocity, Vector3 angularVelocity) =>
        position.LengthSquared() <= MostDistance * MostDistance && velocity.LengthSquared() <= MostSpeed * MostSpeed
        && angularVelocity.LengthSquared() <= MostSpin * MostSpin;

    /// <summary>Pedals and the clutch from 0 to 1, the steering from -1 to 1, the engine within what it can turn.</summary>
    public static void Limit(
        ref float throttle, ref float brake, ref float steering, ref float handbrake, ref float boost, ref float clutch,
        ref float engineRpm)
    {
        (throttle, brake, handbrake) = (Maths.Clamp01(throttle), Maths.Clamp01(brake), Maths.Clamp01(handbrake));
        (boost, clutch) = (Maths.Clamp01(boost), Maths.Clamp01(clutch));
        steering = Math.Clamp(steering, -1, 1);
        engineRpm = Math.Clamp(engineRpm, 0, MostEngineRpm);
    }

    /// <summary>The differential's outputs within what a wheel can take, and the direction forwards or backwards.</summary>
    public static void Limit(ref float differentialLeft, ref float differentialRight, ref int direction)
    {
        differentialLeft = Math.Clamp(differentialLeft, -MostWheelTorque, MostWheelTorque);
        differentialRight = Math.Clamp(differentialRight, -MostWheelTorque, MostWheelTorque);
        direction = Math.Sign(direction) is var sign and not 0 ? sign : 1;
    }

    /// <summary>
    /// A hit comes from the player who owns the hit car, or from one who owns a car close enough to it to have hit it, and
    /// changes the hit car's speed no more than a real one does.
    /// </summary>
    public static bool IsPlausibleHit(KOVA_NetSync hit, Body body, Vector3 impulse, NetPlayer sender)
    {
        var change = impulse / MathF.Max(body.Mass, 1);
        return change.LengthSquared() <= MostHitSpeedChange * MostHitSpeedChange && change.Y <= MostHitRise
            && (hit.View?.Player == sender || HasCarNear(sender, hit.Owner.Position));
    }

    private static bool HasCarNear(NetPlayer sender, Vector3 position)
    {
        foreach (var car in Scenes.FindAll<KOVA_NetSync>())
        {
            var distance = Vector3.Distance(car.Owner.Position, position);
            if (car.View?.Player == sender && distance <= MostHitDistance)
            {
                return true;
            }
        }

        return false;
    }
}
