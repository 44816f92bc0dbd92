/*
 * Cuts the lap into equal panels of about 32 metres, groups them in threes and hands out two
 * deferred jobs for each group, one for the ground and one for the barriers. Each job models the
 * same stretch twice, finely for near views and coarsely beyond DetailReach. The drawing methods
 * append to the model or mesh they are given and otherwise only read fields that are set at
 * construction, which lets the jobs run in any order.
 */
using TUVA.Content.Modelling;
using TUVA.Content.Scenery;

namespace TUVA.Content.Circuits;

/// <summary>Models what lies between a circuit's barriers, and the barriers themselves.</summary>
internal sealed class TrackModel(Circuit circuit, Landscape landscape)
{
    /// <summary>Metres of road that have one kind of barrier and one sponsor.</summary>
    private const float PanelLength = 32;

    private const int PanelsPerSection = 3;

    /// <summary>Metres within which fences, posts and skid marks are drawn.</summary>
    private const float DetailReach = 110;

    private const float KerbStripe = 2;

    /// <summary>Metres before and after the start line that are walled and hung with banners.</summary>
    private const float ArenaReach = 165;

    private static readonly Color Paint = Palette.White * 1.04f;

    private readonly Route route = circuit.Route;
    private readonly RoadWear asphalt = new(circuit);
    /// <summary>
    /// Rounded to whole panels, so a panel is seldom exactly 32 metres: a 5000 metre lap has 156
    /// panels of about 32.05. A route under 16 metres would round to none and yield no sections.
    /// </summary>
    private readonly int panelCount = (int)MathF.Round(circuit.Route.Length / PanelLength);

    /// <summary>The work of modelling each chunk, which any thread may do.</summary>
    public IEnumerable<Func<Chunk>> Sections()
    {
        foreach (var panels in Enumerable.Range(0, panelCount).Chunk(PanelsPerSection))
        {
            yield return () => Chunk.Of(DrawSurface(panels, detailed: true), DrawSurface(panels, detailed: false)) with
            {
                FarDistance = DetailReach,
            };
            yield return () => Chunk.Of(DrawBarriers(panels, detailed: true), DrawBarriers(panels, detailed: false)) with
            {
                FarDistance = DetailReach,
                DrawDistance = Chunk.SmallThingsReach,
            };
        }
    }

    /// <summary>
    /// Both panel numbers are inclusive. One section ends at the very distance where the next
    /// begins, which leaves no gap: with 156 panels on 5000 metres, panels 3 to 5 run from about
    /// 96.2 to 192.3.
    /// </summary>
    private Stretch Panels(int first, int last, bool detailed) =>
        Stretch.Of(route, first * route.Length / panelCount, (last + 1) * route.Length / panelCount, detailed ? 4 : 8);

    private Model DrawBarriers(int[] panels, bool detailed)
    {
        var model = new Model();
        foreach (var side in Route.Sides)
        {
            // Each panel gets a stretch of its own, because the kind of barrier and the sponsor
            // are chosen once per panel.
            foreach (var panel in panels)
            {
                DrawBarrier(model, Panels(panel, panel, detailed), side, panel, detailed);
            }
        }

        return model;
    }

    private Model DrawSurface(int[] panels, bool detailed)
    {
        var model = new Model();
        var whole = Panels(panels[0], panels[^1], detailed);
        asphalt.Draw(model[Surface.Asphalt], whole, detailed);
        DrawLines(model[Surface.Asphalt], whole, detailed);
        foreach (var side in Route.Sides)
        {
            Verges.Draw(model, whole, side, landscape);
            DrawRunOff(model, whole, side);
        }

        // Every section tries all the bends, and DrawKerb cuts each kerb to the section. For a
        // bend from 100 to 200 metres the first kerb runs from 94 to 206, and the one on the
        // outside from 130 to 222.
        foreach (var bend in circuit.Bends)
        {
            DrawKerb(model[Surface.Asphalt], whole, bend.From - 6, bend.To + 6, bend.Direction);
            DrawKerb(model[Surface.Asphalt], whole, float.Lerp(bend.From, bend.To, 0.3f), bend.To + 22, bend.Outside);
        }

        // One section alone paints the grid, or it would be laid again in each of them.
        if (panels[^1] == panelCount - 1)
        {
            StartingGrid.Paint(circuit, model[Surface.Asphalt], Paint);
        }

        return model;
    }

    private void DrawLines(MeshBuilder mesh, Stretch stretch, bool detailed)
    {
        foreach (var side in Route.Sides)
        {
            stretch.Line(mesh, side * (circuit.Track.Width / 2 - 0.3f), 0.26f, Paint);
        }

        // Steps of four fine points or two coarse ones both space the dashes about 16 metres
        // apart.
        for (var i = 1; circuit.Track.IsStreet && i + 1 < stretch.Points.Count; i += detailed ? 4 : 2)
        {
            Stretch.Of(route, stretch.Points[i].Distance, stretch.Points[i].Distance + 4, 4).Line(mesh, 0, 0.2f, Paint * 0.85f);
        }
    }

    /// <summary>A bed of gravel, or a painted apron on a street circuit, that opens and closes with the run-off.</summary>
    private void DrawRunOff(Model model, Stretch stretch, int side)
    {
        var ground = circuit.Landscape.Ground;
        var color = circuit.Track.IsStreet ? Color.Lerp(ground.Asphalt, circuit.Landscape.Livery, 0.22f) * 1.15f : ground.Loose;
        // A step with width at just one end is kept, so that the bed narrows to a point instead of
        // stopping square.
        foreach (var (from, to) in stretch.Steps.Where(step => Width(step.From) + Width(step.To) > 0))
        {
            new Stretch([from, to]).Strip(model[Surface.Asphalt], 2, Edge, side);
        }

        float Width(RoutePoint point)
        {
            // A run-off share of 0.15 gives no width, 0.2375 gives half and 0.5 the full width;
            // the root makes the bed open quickly.
            var opening = MathF.Sqrt(Maths.InverseLerp(0.15f, 0.5f, circuit.RunOffShare(point, side)));
            return (point.Barrier(side) - point.HalfWidth - 3) * opening;
        }

        Vertex Edge(RoutePoint point, int outer)
        {
            // The outer edge stays half a metre inside the barrier and the inner one moves. With
            // the barrier at 20 metres and a half width of 6, a fully open bed lies between 8.5
            // and 19.5.
            var offset = point.Barrier(side) - 0.5f - Width(point) * (1 - outer);
            return Stretch.OnAsphalt(point, side * offset, color, 2 * Stretch.PaintHeight);
        }
    }

    private void DrawKerb(MeshBuilder mesh, Stretch within, float from, float to, int side)
    {
        var first = MathF.Max(from, within.Points[0].Distance);
        var last = MathF.Min(to, within.Points[^1].Distance);
        // Stripes are counted from the start of the route, so colours agree across sections, and a
        // stripe belongs to the section it starts in. At a border of 96.2 metres, stripe 48 (96 to
        // 98) falls to the earlier section and the next one begins with stripe 49.
        for (var stripe = (int)MathF.Ceiling(first / KerbStripe); stripe * KerbStripe < last; stripe++)
        {
            var color = stripe % 2 == 0 ? circuit.Landscape.Livery : Paint;
            Stretch.Of(route, stripe * KerbStripe, (stripe + 1) * KerbStripe, KerbStripe).Strip(mesh, 2, (point, outer) =>
            {
                // The kerb grows from nothing over 5 metres at each end; 2 metres in, it has 0.4
                // of its width.
                var taper = Maths.Clamp01(MathF.Min(point.Distance - from, to - point.Distance) / 5);
                var offset = point.HalfWidth - 0.25f + outer * (Circuit.KerbWidth + 0.25f) * taper;
                return Stretch.OnAsphalt(point, side * offset, color, 0.02f + outer * 0.025f);
            }, side);
        }
    }

    private void DrawBarrier(Model model, Stretch panel, int side, int index, bool detailed)
    {
        var middle = panel.Points[panel.Points.Count / 2];
        // Measured both ways round the lap: at 4900 of 5000 metres the line is 100 metres off,
        // which is inside the arena.
        var inArena = MathF.Min(middle.Distance, route.Length - middle.Distance) < ArenaReach;
        var cushioned = circuit.RunOffShare(middle, side) > 0.45f;
        var walled = inArena || circuit.Track.IsStreet;
        if (cushioned || walled)
        {
            Barriers.Wall(model, panel, side, detailed, cushioned ? CushionColor : ConcreteColor);
        }
        else
        {
            Barriers.Rail(model, panel, side, detailed);
        }

        // The hash depends on panel and side alone, so the fine and coarse models carry the same
        // banners.
        if (!cushioned && Noise.Hash(index, side) < (inArena ? 1 : walled ? 0.55f : 0.16f))
        {
            Barriers.Banners(model, panel, side, sponsor: index * 3 + side + 1 + circuit.Landscape.Seed);
        }

        if (detailed && walled && circuit.Track.IsFenced)
        {
            Barriers.Fence(model, panel, side);
        }

        // Bands of 8 metres. The added metre keeps points near multiples of 8 away from a colour
        // change, where rounding could flip them.
        Color CushionColor(RoutePoint point) =>
            ((point.Distance - panel.Points[0].Distance + 1) % 16 < 8 ? circuit.Landscape.Livery : Palette.White).Lit(0.12f);

        static Color ConcreteColor(RoutePoint point) =>
            (Palette.Concrete * (1 + 0.12f * Noise.Hash((int)point.Distance))).Lit(0.05f);
    }
}
