using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>
/// The land round a road as functions of a map position (x, z): level beside the road, and rising away from it.
/// </summary>
public sealed class Relief
{
    /// <summary>
    /// Metres behind the barriers that stay level; more than a terrain cell, so that no hill cuts into the road.
    /// </summary>
    private const float LevelMargin = 10;

    private const float BelowRoad = 0.2f;
    private const float WaterDepth = 4;
    private const float WoodWidth = 130;

    /// <summary>Metres from the water over which woods thin out and hills sink, so that it can be seen.</summary>
    private const float OpenShore = 110;

    private const int AveragingStride = 6;

    private readonly Route route;
    private readonly LandscapeDefinition landscape;
    private readonly Vector2[][] waters;
    private readonly Vector3[] samples;

    public Relief(Route route, LandscapeDefinition landscape)
    {
        this.route = route;
        this.landscape = landscape;
        waters = landscape.Water?.Outlines ?? [];
        samples = [.. route.Points.Where((_, i) => i % AveragingStride == 0).Select(point => point.Position)];
        Period = route.IsLap ? 0 : route.Length;
    }

    /// <summary>Metres along z after which the land repeats, or 0 when it does not.</summary>
    public float Period { get; }

    /// <summary>
    /// The height of the ground, and its clearance: metres to the nearest barrier, negative between the barriers.
    /// </summary>
    public (float Height, float Clearance) At(Vector2 place)
    {
        place = Wrap(place);
        var position = new Vector3(place.X, 0, place.Y);
        var road = route.Nearest(position);
        var offset = (position - road.Position) with { Y = 0 };
        var clearance = offset.Length() - road.Barrier(Vector3.Dot(offset, road.Right));
        var away = Noise.Ramp(LevelMargin, 4 * LevelMargin, clearance);
        var level = float.Lerp(road.Position.Y, AverageRoadHeight(position), away);
        var height = level - BelowRoad - Noise.Ramp(0, -4, clearance) + Hills(place, clearance);
        return (Flood(place, height, clearance), clearance);
    }

    /// <summary>Low where woods grow, from 0 to 1 and about evenly spread.</summary>
    public float Openness(Vector2 place) => MathF.Max(
        Noise.Ramp(0.15f, 0.85f, Pattern(place, WoodWidth, 2, salt: 1)),
        Noise.Ramp(OpenShore, 0, DistanceToWater(place)));

    /// <summary>Noise with features of about the given width, which repeats when the land does.</summary>
    public float Pattern(Vector2 place, float width, int octaves, int salt, bool ridged = false)
    {
        var cells = Period > 0 ? Math.Max(1, (int)MathF.Round(Period / width)) : 0;
        var point = place / (cells > 0 ? Period / cells : width);
        var seed = landscape.Seed * 64 + salt;
        return ridged ? Noise.Ridged(point, octaves, seed, cells) : Noise.Fractal(point, octaves, seed, cells);
    }

    /// <summary>Metres to the nearest waterside, negative on the water.</summary>
    public float DistanceToWater(Vector2 place)
    {
        var distance = float.MaxValue;
        foreach (var outline in waters)
        {
            distance = MathF.Min(distance, Polygons.SignedDistance(outline, place));
        }

        return distance;
    }

    private Vector2 Wrap(Vector2 place) =>
        Period > 0 ? place with { Y = place.Y - MathF.Floor(place.Y / Period) * Period } : place;

    private float AverageRoadHeight(Vector3 position)
    {
        double sum = 0;
        double total = 0;
        foreach (var sample in samples)
        {
            double squared = ((position - sample) with { Y = 0 }).LengthSquared() + 1;
            var weight = 1 / (squared * squared);
            sum += sample.Y * weight;
            total += weight;
        }

        return (float)(sum / total);
    }

    private float Hills(Vector2 place, float clearance)
    {
        var ground = landscape.Ground;
        var shape = Pattern(place, ground.HillWidth, 4, salt: 0, ground.Ridged);
        var hills = (ground.Ridged ? shape * shape - 0.2f : shape - 0.36f) * 2 * ground.HillHeight;
        var valley = ground.ValleyDepth * Noise.Ramp(LevelMargin, 420, clearance) * (0.4f + shape);
        var inland = Noise.Ramp(0, 2 * OpenShore, DistanceToWater(place));
        return (hills * Noise.Ramp(LevelMargin, LevelMargin + ground.HillSetback, clearance) + valley) * inland;
    }

    private float Flood(Vector2 place, float height, float clearance)
    {
        if (landscape.Water is not { } water)
        {
            return height;
        }

        var distance = DistanceToWater(place);
        if (water.Shore == 0)
        {
            return distance < 0 ? water.Level - WaterDepth : height;
        }

        distance += (Pattern(place, 70, 3, salt: 2) - 0.5f) * water.Shore;
        var dry = MathF.Max(height, water.Level + 1);
        var shore = float.Lerp(water.Level - WaterDepth, dry, Noise.Ramp(-water.Shore / 2, water.Shore, distance));
        return float.Lerp(height, shore, Noise.Ramp(Verges.Cover, 2 * LevelMargin, clearance));
    }
}
