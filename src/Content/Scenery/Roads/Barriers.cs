using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>The visible barriers along a stretch of road. Their faces lie on the route's barrier line.</summary>
public static class Barriers
{
    public const float WallHeight = 1.05f;

    private const float FenceTop = 3.8f;

    /// <summary>Metres across one mesh of a fence's netting.</summary>
    private const float MeshSize = 0.3f;

    private static readonly Vector2[] RailProfile =
        [new(0.1f, 0.4f), new(0, 0.5f), new(0.09f, 0.62f), new(0, 0.74f), new(0.1f, 0.86f), new(0.1f, 0.4f)];

    private static readonly Vector2[] WallProfile =
        [new(-0.1f, -0.1f), new(0.08f, 0.35f), new(0.1f, WallHeight), new(0.45f, WallHeight), new(0.55f, -0.5f)];

    private static readonly Vector2[] FarRailProfile = [RailProfile[0], RailProfile[^2], RailProfile[0]];
    private static readonly Vector2[] FarWallProfile = [WallProfile[0], WallProfile[2], WallProfile[4]];

    /// <summary>A steel guard rail, on a post at each cross-section when it is seen from close by.</summary>
    public static void Rail(Model model, Stretch stretch, int side, bool detailed)
    {
        stretch.AlongBarrier(model.Plain, side, detailed ? RailProfile : FarRailProfile, Palette.Steel);
        foreach (var (from, _) in detailed ? stretch.Steps : [])
        {
            using var frame = model.Plain.At(from.BehindBarrier(side, 0.2f, -0.2f), from.Yaw);
            model.Plain.In(Palette.Slate * 1.2f).Walls(Vector3.Zero, new(0.16f, 1.08f, 0.12f));
            model.Plain.In((side > 0 ? Palette.Orange : Palette.White).Lit(0.7f)).Panel(new(0, 1.15f, 0), 0.12f, 0.14f);
        }
    }

    /// <summary>Concrete or plastic blocks, one for each step.</summary>
    public static void Wall(Model model, Stretch stretch, int side, bool detailed, Func<RoutePoint, Color> paint)
    {
        foreach (var (from, to) in stretch.Steps)
        {
            new Stretch([from, to]).AlongBarrier(model.Plain, side, detailed ? WallProfile : FarWallProfile, paint(from));
        }
    }

    /// <summary>A row of advertising boards just in front of a barrier, one across every two steps or so.</summary>
    public static void Banners(Model model, Stretch stretch, int side, int sponsor)
    {
        var picture = SignSheet.Banner(sponsor);
        var steps = Math.Max(1, (int)MathF.Round(8 / (stretch.Points[1].Distance - stretch.Points[0].Distance)));
        foreach (var (index, (from, to)) in stretch.Steps.Index())
        {
            var (left, right) = side > 0 ? (to, from) : (from, to);
            var part = side > 0 ? steps - 1 - index % steps : index % steps;
            model.Signs.In(Color.White.Lit(0.3f)).Quad(
                left.BehindBarrier(side, -0.14f, 0.05f),
                left.BehindBarrier(side, -0.04f, WallHeight + 0.05f),
                right.BehindBarrier(side, -0.04f, WallHeight + 0.05f),
                right.BehindBarrier(side, -0.14f, 0.05f),
                picture.Part((float)part / steps, 0, 1f / steps, 1));
        }
    }

    /// <summary>Debris netting on posts that lean in over the barrier.</summary>
    public static void Fence(Model model, Stretch stretch, int side)
    {
        const float Setback = 0.4f;
        var mesh = model.Plain.In(Palette.Slate * 1.3f);
        foreach (var (from, to) in stretch.Steps)
        {
            var top = from.BehindBarrier(side, Setback, FenceTop);
            mesh.Tube(from.BehindBarrier(side, Setback), top, 0.07f, 0.07f, 3);
            mesh.Tube(top, from.BehindBarrier(side, -0.3f, FenceTop + 0.7f), 0.07f, 0, 3);
            mesh.Tube(top, to.BehindBarrier(side, Setback, FenceTop), 0.035f, 0.035f, 3);
        }

        stretch.Strip(model[Surface.Netting], 2, (point, edge) => Netting(point, edge == 0 ? WallHeight : FenceTop), side);

        Vertex Netting(RoutePoint point, float height) =>
            new(point.BehindBarrier(side, Setback, height), default, new Vector2(point.Distance, height) / MeshSize, Color.White);
    }
}
