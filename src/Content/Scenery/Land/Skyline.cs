using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>The mountains and cities on the horizon, modelled round a viewer at the origin.</summary>
public static class Skyline
{
    /// <summary>A range's depth, from foot to crest, as a share of its distance.</summary>
    private const float Depth = 0.36f;

    /// <summary>Degrees over which a range that does not go all the way round sinks to its ends.</summary>
    private const float EndTaper = 16;

    public static Model Build(SkylineDefinition range, int seed)
    {
        var model = new Model();
        switch (range.Shape)
        {
            case SkylineShape.Towers:
                AddTowers(model, range, new Dice(seed));
                break;
            case SkylineShape.Hills:
                model.Plain.Append(Land(range, degreesPerColumn: 2, rows: 4, seed));
                break;
            default:
                model.Plain.AppendFaceted(Land(range, degreesPerColumn: 1.5f, rows: 7, seed));
                Crown(model.Plain, range, seed);
                break;
        }

        return model;
    }

    private static MeshBuilder Land(SkylineDefinition range, float degreesPerColumn, int rows, int seed)
    {
        var degrees = range.To - range.From;
        var columns = (int)(degrees / degreesPerColumn);
        var sheet = new MeshBuilder();
        sheet.Sheet(columns + 1, rows, (column, row) =>
        {
            var stagger = Noise.Hash(column % columns, row, seed) - 0.5f;
            var bearing = range.From + degrees * (column + 0.7f * stagger) / columns;
            var climb = row / (rows - 1f);
            var place = Heading(bearing) * (1 - Depth + Depth * climb);
            var ends = degrees >= 360 ? 1 : Noise.Ramp(1, EndTaper, MathF.Min(bearing - range.From, range.To - bearing));
            var height = Profile(range.Shape, place, climb, seed) * ends * range.Height;
            var color = range.Color * (0.82f + 0.36f * Noise.Smooth(place * 19, seed));
            return new Vertex((place * range.Distance).AtHeight(height - 4), default, default, color);
        });
        return sheet;
    }

    /// <summary>Gives whole faces the summit's colour where they are high, and not too steep to hold snow.</summary>
    private static void Crown(MeshBuilder faces, SkylineDefinition range, int seed)
    {
        var vertices = faces.Vertices;
        for (var i = 0; range.Summit is { } summit && i < vertices.Length; i += 3)
        {
            var height = (vertices[i].Position + vertices[i + 1].Position + vertices[i + 2].Position).Y / (3 * range.Height);
            if (height + 0.7f * (vertices[i].Normal.Y - 0.7f) + 0.1f * Noise.Hash(i, seed) > range.SummitLine)
            {
                vertices[i].Color = vertices[i + 1].Color = vertices[i + 2].Color = summit;
            }
        }
    }

    /// <summary>The height from 0 to 1 at a place within the unit circle, part of the way from the foot to the crest.</summary>
    private static float Profile(SkylineShape shape, Vector2 place, float climb, int seed) => shape switch
    {
        SkylineShape.Peaks => Peaks(place, seed) * MathF.Pow(climb, 0.75f),
        SkylineShape.Mesas => Terraced(Noise.Fractal(place * 6, 3, seed)) * MathF.Min(1, climb * 4),
        _ => Noise.Ramp(0.05f, 0.95f, Noise.Fractal(place * 4, 4, seed)) * MathF.Sin(climb * MathF.PI / 2),
    };

    /// <summary>Broad massifs, cut by ridges and gullies.</summary>
    private static float Peaks(Vector2 place, int seed) =>
        0.62f * MathF.Pow(Noise.Ridged(place * 2.6f, 2, seed), 1.5f) + 0.38f * Noise.Ridged(place * 9, 3, seed + 1);

    private static float Terraced(float value) =>
        0.35f * Noise.Ramp(0.3f, 0.54f, value) + 0.4f * Noise.Ramp(0.53f, 0.56f, value) + 0.25f * Noise.Ramp(0.66f, 0.68f, value);

    private static void AddTowers(Model model, SkylineDefinition range, Dice dice)
    {
        // Windows at their true size would be lost at this distance.
        const float Exaggeration = 2.5f;
        for (var bearing = range.From; bearing < range.To; bearing += dice.Range(0.9f, 2.2f))
        {
            var downtown = Noise.Smooth(Heading(bearing) * 3, (int)range.Distance);
            var width = range.Distance * dice.Range(0.018f, 0.034f);
            var height = range.Height * (0.15f + downtown * MathF.Pow(dice.Next(), 1.5f));
            var foot = (Heading(bearing) * range.Distance * dice.Range(1 - Depth, 1)).AtHeight(0);
            var walls = model.Clad.In(range.Color * dice.Range(0.75f, 1.1f));
            using var frame = walls.At(foot, dice.Range(0, 90), Exaggeration);
            var size = new Vector3(width, height, width) / Exaggeration;
            Cladding.Walls(walls, Vector3.Zero, size, dice.Pick(Cladding.TowerStyles), dice);
        }
    }

    private static Vector2 Heading(float bearing) => new(float.SinPi(bearing / 180), float.CosPi(bearing / 180));
}
