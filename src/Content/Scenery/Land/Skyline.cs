using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>The mountains and cities on the horizon, modelled round a viewer at the origin.</summary>
public static class Skyline
{
    private const float DegreesPerColumn = 2;
    private const int Rows = 7;

    /// <summary>A range's depth, from foot to crest, as a share of its distance.</summary>
    private const float Depth = 0.3f;

    public static Model Build(LandscapeDefinition landscape)
    {
        var model = new Model();
        int seed = landscape.Seed;
        foreach (var range in landscape.Skyline)
        {
            if (range.Shape == SkylineShape.Towers)
            {
                AddTowers(model, range, new Dice(seed++));
            }
            else
            {
                AddRange(model.Plain, range, seed++);
            }
        }

        return model;
    }

    private static void AddRange(MeshBuilder mesh, SkylineDefinition range, int seed)
    {
        int columns = (int)((range.To - range.From) / DegreesPerColumn) + 1;
        var sheet = new MeshBuilder();
        sheet.Sheet(columns, Rows, (column, row) =>
        {
            float bearing = range.From + column * DegreesPerColumn;
            float climb = row / (Rows - 1f);
            var place = Heading(bearing + row % 2 * DegreesPerColumn / 2) * (1 - Depth + Depth * climb);
            float ends = range.To - range.From >= 360 ? 1 : Noise.Ramp(0, 16, MathF.Min(bearing - range.From, range.To - bearing));
            float height = Profile(range.Shape, place, climb, seed) * ends;
            float summit = Noise.Ramp(0.42f, 0.52f, height + (Noise.Smooth(place * 23, seed) - 0.5f) * 0.3f);
            var color = Color.Lerp(range.Color, range.Summit ?? range.Color, summit);
            return new Vertex((place * range.Distance).AtHeight(height * range.Height - 4), default, default, color);
        });

        if (range.Shape == SkylineShape.Hills)
        {
            mesh.Append(sheet);
        }
        else
        {
            mesh.AppendFaceted(sheet);
        }
    }

    /// <summary>The height from 0 to 1 at a place on the unit circle, part of the way from the foot to the crest.</summary>
    private static float Profile(SkylineShape shape, Vector2 place, float climb, int seed) => shape switch
    {
        SkylineShape.Peaks => MathF.Pow(Noise.Ridged(place * 4.5f, 4, seed), 2) * MathF.Pow(climb, 0.8f) * 1.25f,
        SkylineShape.Mesas => Terraced(Noise.Fractal(place * 6, 3, seed)) * MathF.Min(1, climb * 4),
        _ => Noise.Ramp(0.05f, 0.95f, Noise.Fractal(place * 4, 4, seed)) * MathF.Sin(climb * MathF.PI / 2),
    };

    private static float Terraced(float value) =>
        0.35f * Noise.Ramp(0.3f, 0.54f, value) + 0.4f * Noise.Ramp(0.53f, 0.56f, value) + 0.25f * Noise.Ramp(0.66f, 0.68f, value);

    private static void AddTowers(Model model, SkylineDefinition range, Dice dice)
    {
        for (float bearing = range.From; bearing < range.To; bearing += dice.Range(0.9f, 2.2f))
        {
            float downtown = Noise.Smooth(Heading(bearing) * 3, (int)range.Distance);
            float width = range.Distance * dice.Range(0.018f, 0.034f);
            float height = range.Height * (0.15f + downtown * MathF.Pow(dice.Next(), 1.5f));
            var foot = (Heading(bearing) * range.Distance * dice.Range(1 - Depth, 1)).AtHeight(0);
            var walls = model.Clad.In(range.Color * dice.Range(0.75f, 1.1f));
            using var frame = walls.At(foot, dice.Range(0, 90), scale: 2.5f);
            Cladding.Walls(walls, Vector3.Zero, new Vector3(width, height, width) / 2.5f, dice.Pick(Cladding.TowerStyles), dice);
        }
    }

    private static Vector2 Heading(float bearing) => new(float.SinPi(bearing / 180), float.CosPi(bearing / 180));
}
