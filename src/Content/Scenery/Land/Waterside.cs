using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>The surface of a landscape's water, and the quay walls round it.</summary>
public static class Waterside
{
    /// <summary>
    /// Metres that a quay reaches to either side of the water's outline; it hides the step in the terrain's cells.
    /// </summary>
    private const float QuayReach = Terrain.Cell + 1;

    private const float QuaySection = 24;

    private static readonly Color Wall = Color.Hex("#77736C");

    public static MeshBuilder Surface(WaterDefinition water)
    {
        var mesh = new MeshBuilder();
        var extent = Area.Around([.. water.Outlines.SelectMany(outline => outline)]).Grown(water.Shore + QuayReach);
        mesh.Floor(extent.Centre.AtHeight(water.Level), extent.Width, extent.Height);
        return mesh;
    }

    /// <summary>Sections of quay along every stretch of the outlines that lies within <paramref name="within"/>.</summary>
    public static IEnumerable<PlacedProp> Quays(WaterDefinition water, Area within, float height, Color paving)
    {
        foreach (var outline in water.Outlines.Select(shape => Polygons.Clockwise(shape)))
        {
            for (var i = 0; i < outline.Length; i++)
            {
                var (from, to) = (outline[i], outline[(i + 1) % outline.Length]);
                var along = Vector2.Normalize(to - from);
                var length = Vector2.Distance(from, to) + 2 * QuayReach;
                var sections = (int)MathF.Ceiling(length / QuaySection);

                // Neighbouring stretches overlap at the corners, so they take turns to lie a little higher.
                var section = new Prop(Section(length / sections, height - water.Level, paving)) { CastsShadow = false };
                for (var k = 0; k < sections; k++)
                {
                    var place = from + along * ((k + 0.5f) * length / sections - QuayReach);
                    if (within.Contains(place))
                    {
                        var yaw = float.RadiansToDegrees(MathF.Atan2(along.X, along.Y));
                        yield return new PlacedProp(section, place.AtHeight(height + i % 2 * 0.08f), yaw);
                    }
                }
            }
        }
    }

    /// <summary>A length of quay along z, with the water to its right.</summary>
    private static Model Section(float length, float drop, Color paving)
    {
        var model = new Model();
        var mesh = model.Plain;
        mesh.In(paving).Floor(Vector3.Zero, 2 * QuayReach, length);
        mesh.In(Wall).Walls(new(0, -drop - 1, 0), new(2 * QuayReach, drop + 1, length));
        mesh.In(Palette.Charcoal).Block(new(QuayReach - 1.4f, 0, 0), new(0.5f, 0.8f, 0.5f), taper: 1.4f);
        mesh.Box(new(QuayReach + 0.2f, -drop / 2, 0), new(0.5f, drop * 0.8f, 1.6f));
        return model;
    }
}
