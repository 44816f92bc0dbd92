/*
 * Models one stretch of highway as two models: Asphalt for the surface and its painted lines,
 * Edges for the verges and rails. Both cut the route into a Stretch and draw along it; Carriageway
 * is the callback that places and colours each vertex of the surface.
 */
using TUVA.Content.Modelling;
using TUVA.Content.Scenery;

namespace TUVA.Content.Highways;

/// <summary>Models a highway's carriageway and its edges between two distances.</summary>
internal sealed class HighwayModel(Route route, Landscape landscape, float from, float to)
{
    private const int Lanes = 4;
    private const float LaneWidth = 3.5f;
    private const float DashPeriod = 12;
    private const float DashLength = 4.5f;

    /// <summary>Across a lane, in lane widths, and how light the road is there: tyres wear two tracks.</summary>
    private static readonly (float Across, float Light)[] LaneWear = [(0, 1.05f), (0.27f, 0.86f), (0.5f, 0.99f), (0.73f, 0.86f)];

    private static readonly Color Paint = Palette.White.Lit(0.1f);

    public Model Asphalt()
    {
        var model = new Model();
        var mesh = model[Surface.Asphalt];
        var stretch = Stretch.Of(route, from, to, 20);
        // Four lanes of four wear points, one more point to close the last lane and two dusty
        // margins make 19 columns, 0 to 18.
        stretch.Strip(mesh, Lanes * LaneWear.Length + 3, Carriageway);
        foreach (var side in Route.Sides)
        {
            stretch.Line(mesh, side * Lanes * LaneWidth / 2, 0.18f, Paint);
        }

        // Dashes are counted from the start of the stretch, so the pattern runs on evenly over a
        // join only where stretches are multiples of 12 long.
        for (var start = from; start < to; start += DashPeriod)
        {
            var dash = Stretch.Of(route, start, start + DashLength, DashLength);
            dash.Line(mesh, -LaneWidth, 0.16f, Paint);
            dash.Line(mesh, LaneWidth, 0.16f, Paint);
            dash.Line(mesh, -0.14f, 0.13f, Palette.Yellow.Lit(0.1f));
            dash.Line(mesh, 0.14f, 0.13f, Palette.Yellow.Lit(0.1f));
        }

        return model;
    }

    public Model Edges(bool detailed)
    {
        var model = new Model();
        foreach (var side in Route.Sides)
        {
            Verges.Draw(model, Stretch.Of(route, from, to, detailed ? 7.5f : 30), side, landscape);
            Barriers.Rail(model, Stretch.Of(route, from, to, detailed ? 4 : 60), side, detailed);
        }

        return model;
    }

    private Vertex Carriageway(RoutePoint point, int column)
    {
        var ground = landscape.Definition.Ground;
        // Sampled by distance along the route, not from the start of the stretch, so models that
        // meet share the shade at their join.
        var age = 0.93f + 0.14f * landscape.Terrain.Relief.Pattern(new Vector2(column * 3, point.Distance), 45, 2, salt: 5);
        if (column == 0 || column > Lanes * LaneWear.Length + 1)
        {
            var dusty = Color.Lerp(ground.Asphalt, ground.Loose, 0.6f);
            return Stretch.OnAsphalt(point, column == 0 ? -point.HalfWidth : point.HalfWidth, dusty);
        }

        // Column 3 gives lane 0, place 2, and so (0.5 - 2) * 3.5 = -5.25, the middle of the
        // leftmost lane; column 17 gives lane 4, place 0, the right border at 7.
        var (lane, place) = Math.DivRem(column - 1, LaneWear.Length);
        var right = (lane + LaneWear[place].Across - Lanes / 2f) * LaneWidth;
        return Stretch.OnAsphalt(point, right, ground.Asphalt * (LaneWear[place].Light * age));
    }
}
