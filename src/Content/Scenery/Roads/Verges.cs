using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>The ground from the edge of the asphalt to behind the barriers, where it dips into the terrain.</summary>
public static class Verges
{
    /// <summary>Metres behind the barrier up to which a verge lies above the terrain.</summary>
    public const float Cover = 2.5f;

    private const int Columns = 5;

    public static void Draw(Model model, Stretch stretch, int side, Landscape landscape)
    {
        var ground = landscape.Definition.Ground;
        float bank = ground.Cover == GroundCover.Snow ? 1 : 0;
        stretch.Strip(model[Surface.Ground], Columns, Column, side);

        Vertex Column(RoutePoint point, int column)
        {
            var barrier = point.Barrier(side);
            var rough = Noise.Smooth(new Vector2(point.Distance / 7.5f, 0), side, period: 16);
            var (offset, up) = column switch
            {
                0 => (point.HalfWidth, 0f),
                1 => (MathF.Min(point.HalfWidth + 0.7f + rough, barrier + 0.2f), 0f),
                2 => (barrier + 0.4f, 0f),
                3 => (barrier + Cover, bank * (0.7f + 0.6f * rough) - 0.05f),
                _ => (barrier + 2 * Cover, -0.6f),
            };

            var color = landscape.Terrain.ColorAt(point.Beside(side * offset).OnMap());
            color = column == 0 ? ground.Loose * 0.85f : column == 2 ? color * 0.86f : color;
            return Stretch.OnGround(point, side * offset, color, up);
        }
    }
}
