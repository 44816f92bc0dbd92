namespace TUVA.Vehicle;

public static class GroundSnap
{
    private const float Reach = 10;

    /// <summary>Raises or lowers a car until its first wheel stands on the ground below it, at half its travel.</summary>
    public static void Settle(SceneObject car)
    {
        if (car.GetInChildren<Wheel>() is not { } wheel)
        {
            return;
        }

        List<RayHit> hits = [];
        Physics.CastRayAll(wheel.Owner.Position, Vectors.Down, hits, Reach, triggers: false);
        if (hits.FindIndex(hit => !hit.Collider.Owner.IsWithin(car)) is var ground and >= 0)
        {
            var aboveWheel = MathF.Abs(car.Position.Y - wheel.Owner.Position.Y);
            var height = aboveWheel + wheel.Radius + wheel.SuspensionDistance / 2;
            car.Position = car.Position with { Y = hits[ground].Point.Y + height };
        }
    }
}
