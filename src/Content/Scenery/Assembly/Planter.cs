using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>Decides where a landscape's props stand: off the road, out of the water, and clear of each other.</summary>
public sealed class Planter(Route route, Terrain terrain, LandscapeDefinition landscape, PropLibrary library)
{
    /// <summary>Metres up to which a prop must keep behind the barriers; what is higher may hang over the road.</summary>
    private const float LowBoughs = 8;

    private const float SpeciesPatchWidth = 60;

    /// <summary>The most that the ground may fall across a prop, as a share of the prop's width.</summary>
    private const float SteepestForPlants = 0.9f;
    private const float SteepestForBuildings = 0.16f;

    private readonly Claims claims = new();
    private readonly Dictionary<Prop, float> reaches = new(ReferenceEqualityComparer.Instance);
    private readonly List<PlacedProp> placed = [];
    private readonly Dice dice = new(landscape.Seed);

    public IReadOnlyList<PlacedProp> Placed => placed;

    /// <summary>Places everything that the landscape asks for, round whatever has been put here already.</summary>
    public void PlantLandscape()
    {
        if (landscape.Water is { Shore: 0 } water)
        {
            var height = route.Points.Min(point => point.Position.Y);
            placed.AddRange(Waterside.Quays(water, route.Extent.Grown(500), height, landscape.Ground.Dry * 0.85f));
        }

        foreach (var landmark in landscape.Landmarks)
        {
            Plant(landmark);
        }

        foreach (var row in landscape.Rows)
        {
            if (row.Offsets.Length == 0)
            {
                Span(row);
            }

            foreach (var offset in row.Offsets)
            {
                Plant(row, offset);
            }
        }

        foreach (var scatter in landscape.Scatter)
        {
            Plant(scatter);
        }
    }

    /// <summary>Places a prop whatever else is there, and claims its ground.</summary>
    public void Put(PlacedProp prop)
    {
        placed.Add(prop);
        var radius = prop.Prop.Radius * prop.Scale;
        claims.Add(prop.Position.OnMap(), radius);
        for (var ahead = radius; ahead < prop.Prop.Foreground; ahead += radius)
        {
            claims.Add(Vector3.Transform(new Vector3(0, 0, -ahead), prop.Pose).OnMap(), radius);
        }
    }

    public void Plant(LandmarkDefinition landmark)
    {
        var road = route.At(landmark.At);
        var side = MathF.Sign(landmark.Offset);
        var (position, yaw) = landmark switch
        {
            { Place: { } place } => (OnSurface(place), 0),
            { Offset: 0 } => (road.Position, road.Yaw),
            _ => (OnSurface(road.BehindBarrier(side, MathF.Abs(landmark.Offset)).OnMap()), road.Yaw + 90 * side),
        };
        position.Y += landmark.Lift;
        Put(new PlacedProp(library.Next(landmark.Prop), position, yaw + landmark.Turn, landmark.Scale));
    }

    private void Span(RowDefinition row)
    {
        for (var distance = row.From; distance <= row.To; distance += row.Spacing)
        {
            Plant(new LandmarkDefinition { Prop = dice.Pick(row.Props), At = distance, Turn = row.Turn });
        }
    }

    private void Plant(RowDefinition row, float offset)
    {
        var (side, behind) = (MathF.Sign(offset), MathF.Abs(offset));
        var end = row.To ?? route.Length - row.Spacing / 2;
        for (var distance = row.From; distance <= end;)
        {
            var road = route.At(distance);
            TryPlant(row, road, side, behind);

            // Keeps the spacing as it is measured along the row, which is longer round the outside of a bend.
            distance += row.Spacing / Math.Clamp(1 - road.Curvature * side * (road.Barrier(side) + behind), 0.5f, 2);
        }
    }

    private void TryPlant(RowDefinition row, RoutePoint road, int side, float behind)
    {
        var prop = library.Pick(dice.Pick(row.Props), dice);
        var yaw = prop.IsNatural ? dice.Range(0, 360) : road.Yaw + (90 - row.Turn) * side;
        var scale = 1 + dice.Spread(row.Variety);
        behind = prop.IsNatural ? MathF.Max(behind, Overhang(prop, scale)) : behind;
        var place = road.BehindBarrier(side, behind).OnMap();
        var (height, clearance) = terrain.At(place);
        var isBesideThisStretch = clearance > behind * 0.85f - 2;
        if (isBesideThisStretch && !IsWet(place, 0) && (row.Overlaps || claims.IsFree(place, prop.Radius * scale)))
        {
            var position = place.AtHeight(behind < Verges.Cover ? road.Position.Y : height);
            Put(Vary(new PlacedProp(prop, position, yaw, scale), clearance));
        }
    }

    private void Plant(ScatterDefinition scatter)
    {
        var area = route.Extent.Grown(scatter.Farthest + Terrain.Cell * 2);
        var (firstZ, lastZ) = route.IsLap ? (area.Y, area.Max.Y) : (0, route.Length - scatter.Spacing / 2);
        for (var z = firstZ; z < lastZ; z += scatter.Spacing)
        {
            for (var x = area.X; x < area.Max.X; x += scatter.Spacing)
            {
                var within = scatter.OnGrid ? new Vector2(0.5f) : new Vector2(dice.Next(), dice.Next());
                var place = new Vector2(x, z) + within * scatter.Spacing;
                if (dice.Chance(scatter.Density) && (route.IsLap || place.Y < route.Length))
                {
                    TryPlant(scatter, place);
                }
            }
        }
    }

    private void TryPlant(ScatterDefinition scatter, Vector2 place)
    {
        var clearance = terrain.At(place).Clearance;
        if (clearance < scatter.Nearest || clearance > scatter.Farthest || terrain.Relief.Openness(place) > scatter.Woods)
        {
            return;
        }

        var prop = library.Pick(Species(scatter, place), dice);
        var scale = scatter.Scale * (1 + dice.Spread(scatter.Variety));
        var radius = prop.Radius * scale;
        var (lowest, highest) = GroundUnder(place, MathF.Max(radius * 0.7f, 0.5f));
        var steepest = prop.IsNatural ? SteepestForPlants : SteepestForBuildings;
        var levelEnough = highest - lowest < MathF.Max(radius, 1) * 1.4f * steepest;
        var suits = scatter.Afloat ? terrain.Relief.DistanceToWater(place) < -radius - 25 : levelEnough && !IsWet(place, radius);
        if (suits && clearance > MathF.Max(radius, Overhang(prop, scale)) && claims.IsFree(place, radius))
        {
            var yaw = scatter.OnGrid ? 90 * dice.Below(4) : dice.Range(0, 360);
            var position = scatter.Afloat ? OnSurface(place) : place.AtHeight(lowest);
            Put(Vary(new PlacedProp(prop, position, yaw, scale), clearance - radius));
        }
    }

    /// <summary>How far a prop spreads at the heights where cars and their cameras pass.</summary>
    private float Overhang(Prop prop, float scale) =>
        scale * (reaches.TryGetValue(prop, out var reach) ? reach : reaches[prop] = prop.Near.ReachBelow(LowBoughs));

    private string Species(ScatterDefinition scatter, Vector2 place)
    {
        var patch = terrain.Relief.Pattern(place, SpeciesPatchWidth, 1, salt: 4) * 2 + dice.Next() * 0.45f;
        return scatter.Props[(int)(patch * scatter.Props.Length) % scatter.Props.Length];
    }

    private PlacedProp Vary(PlacedProp prop, float clearance)
    {
        var light = dice.Range(0.82f, 1);
        var tint = new Color(light * dice.Range(0.92f, 1), light, light * dice.Range(0.92f, 1), 1);
        return prop with { Clearance = clearance, Tint = prop.Prop.IsNatural ? tint : null };
    }

    private (float Lowest, float Highest) GroundUnder(Vector2 place, float reach)
    {
        var (lowest, highest) = (float.MaxValue, float.MinValue);
        foreach (var offset in (ReadOnlySpan<Vector2>)[new(reach, 0), new(-reach, 0), new(0, reach), new(0, -reach)])
        {
            var height = terrain.At(place + offset).Height;
            (lowest, highest) = (MathF.Min(lowest, height), MathF.Max(highest, height));
        }

        return (lowest, highest);
    }

    private Vector3 OnSurface(Vector2 place)
    {
        var height = terrain.At(place).Height;
        return place.AtHeight(MathF.Max(height, landscape.Water?.Level ?? height));
    }

    private bool IsWet(Vector2 place, float radius) => landscape.Water switch
    {
        null => false,
        { Shore: 0 } => terrain.Relief.DistanceToWater(place) < radius + Terrain.Cell,
        var water => terrain.At(place).Height < water.Level + 1,
    };
}
