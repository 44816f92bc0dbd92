/*
 * Builds half of the cabin as one loft of cross-sections, from the foot of the rear screen
 * forwards to the cowl, and puts it on the shell. The constructor fixes the stations, Ring shapes
 * a section at each, and SurfaceAt gives every band its material from its place in the grid. Build
 * then adds the roof and screens as they are, while AddSideWindows first cuts the side into rear
 * quarter, pillars and glass. Last of all, the hull faces hidden beneath the cabin are removed.
 */
using static TUVA.Content.Cars.Blend;

namespace TUVA.Content.Cars;

/// <summary>Stands the windows, pillars and roof on the hull.</summary>
internal sealed class Glasshouse
{
    /// <summary>
    /// Rows count the gaps between Ring's points: 0 is the belt, 1 and 2 are side glass, 3 and 4
    /// the painted rail, and 5 onwards the screens or roof. Change these bounds together with Ring.
    /// </summary>
    private const int SideRows = 3;
    private const int ScreenRow = 5;
    private const int SideGroup = 0;
    private const float ScuttleLength = 0.03f;
    private const float BeltHeight = 0.022f;
    private const float PillarHalfWidth = 0.035f;

    /// <summary>How far its foot is sunk into the hull, so that no gap shows.</summary>
    private const float Embedding = 0.004f;

    private readonly Shell shell;
    private readonly CabinShape cabin;
    private readonly float foot;
    /// <summary>
    /// Positions along z in ascending order, one for each ring. SurfaceAt looks them up by band, so
    /// they must stay in step with the loft.
    /// </summary>
    private readonly float[] stations;

    /// <summary>How far the middle of a cross-section lies ahead of its edges.</summary>
    private readonly Profile bow;

    public Glasshouse(Shell shell)
    {
        this.shell = shell;
        cabin = shell.Design.Cabin;
        foot = cabin.Roof.Start;
        // Scaled by the design's bow. The negative values at the back put the middle of the rear
        // screen behind its edges.
        bow = new Profile(new(foot, -0.12f), new(cabin.RoofEnd, -0.04f), new(cabin.Header, 0.1f), new(cabin.Cowl, 0.28f));

        var leastSteps = shell.Fineness.IsFromAfar ? 1 : 2;
        // The last step is dropped because the next span, or the scuttle, starts at the same z; a
        // repeated station would make a band of no length.
        IEnumerable<float> Span(float from, float to) =>
            StepsOfAtMost(from, to, shell.Fineness.StationSpacing, leastSteps).SkipLast(1);

        var scuttle = cabin.Cowl - ScuttleLength;
        stations =
        [
            foot,
            .. Span(cabin.RearScreenEnd, cabin.RoofEnd),
            .. Span(cabin.RoofEnd, cabin.Header),
            .. Span(cabin.Header, scuttle),
            scuttle,
            cabin.Cowl,
        ];
    }

    public void Build()
    {
        Vector3[][] rings = [.. stations.Select(Ring)];
        // Smoothing comes before the side is cut up, so the cuts do not affect the shading.
        var faces = Faces.Loft(rings, SurfaceAt, row => row < SideRows ? SideGroup : Hull.TopGroup).Smoothed();
        shell.Parts.AddRange(faces.Where(face => face.Group != SideGroup));
        AddSideWindows(faces.Where(face => face.Group == SideGroup));
        // A face goes only if all its corners are covered, so one that straddles the cabin's edge
        // stays and leaves no gap.
        shell.Skin.RemoveAll(face => face.Corners.All(corner => Covers(corner.Position)));
    }

    private static Face Blacken(Face face) => face.Surface == Surface.Glass ? face with { Surface = Surface.Trim } : face;

    /// <summary>
    /// Height plays no part here: a point counts by its place in plan, at least 0.02 inside the
    /// cabin's side.
    /// </summary>
    private bool Covers(Vector3 point) => point.Z > foot && point.Z < cabin.Cowl && point.X < cabin.HalfWidth.At(point.Z) - 0.02f;

    private void AddSideWindows(IEnumerable<Face> side)
    {
        var belt = shell.Design.Shoulder.At(cabin.WindowEndLow) + 0.07f;
        var top = cabin.Roof.At((cabin.Header + cabin.RoofEnd) / 2) - 0.1f;
        // The cut is a slanting line from the low window end at belt height to the high one at the
        // top. What lies ahead of it stays window; the rest is painted, belt included.
        var (windows, quarter) = side.Split(
            point => point.Z - float.Lerp(cabin.WindowEndLow, cabin.WindowEndHigh, (point.Y - belt) / (top - belt)));
        shell.Parts.AddRange(quarter.Select(face => face with { Surface = Surface.Paint }));

        foreach (var pillarZ in cabin.Pillars)
        {
            // Zero on the pillar's centre line, which moves back with height: with a lean of 0.5,
            // a point 0.2 above the belt has its centre 0.1 further back. Keeping both sides
            // within the half-width gives a pillar 0.07 long in z.
            float Ahead(Vector3 point) => point.Z - pillarZ + (point.Y - belt) * cabin.PillarLean;

            (var pillar, windows) =
                windows.Split(point => PillarHalfWidth - Ahead(point), point => PillarHalfWidth + Ahead(point));
            shell.Parts.AddRange(pillar.Select(Blacken));
        }

        shell.Parts.AddRange(windows);
    }

    /// <summary>Half a cross-section: belt, side window, roof rail, and the crown of the roof or a screen.</summary>
    private Vector3[] Ring(float z)
    {
        var baseX = cabin.HalfWidth.At(z);
        var baseY = shell.DeckHeight(baseX, z) - Embedding;
        // At the foot and the cowl the crown's edge meets the base, so the rise is zero and the
        // wall folds into a single point.
        var rise = MathF.Max(CrownHeight(z, 1) - baseY, 0);
        var railX = baseX - cabin.Tumblehome * rise - 0.012f;
        // Where the wall is low the rail takes its height first. With a rise of 0.05 and a rail of
        // 0.04, the glass top and belt are both 0.01 and the glass rows have no height.
        var glassTop = MathF.Max(rise - cabin.RoofRail, 0);
        var belt = MathF.Min(BeltHeight, glassTop);
        var screen = float.Lerp(0.93f, cabin.RearScreenWidth, Ramp(cabin.Header, cabin.RoofEnd, z));

        // The lean grows faster towards the top, which rounds the side: halfway up it is 0.43 of
        // the full lean, not 0.5. The floor of 0.01 prevents a division by zero where there is no
        // rise.
        Vector3 Wall(float height) =>
            new(baseX - cabin.Tumblehome * height * (0.72f + 0.28f * height / MathF.Max(rise, 0.01f)), baseY + height, z);

        Vector3 Crown(float across) => new(railX * across, CrownHeight(z, across), Bowed(z, across));

        // The Remote ring leaves out only points after the screen's edge, so the row numbers hold
        // for both.
        Vector3[] walls = [Wall(0), Wall(belt), Wall(MathF.Max(glassTop * 0.55f, belt)), Wall(glassTop)];

        // From afar the roof's gentle crown cannot be told from a straight line across.
        return shell.Fineness == Fineness.Remote
            ? [.. walls, Crown(1), Crown(screen), Crown(0)]
            : [.. walls, Crown(1), Crown(screen), Crown(screen * 0.68f), Crown(screen * 0.34f), Crown(0)];
    }

    /// <summary>
    /// The shift is full on the centre line, three quarters of that halfway across, and nil at the
    /// edge.
    /// </summary>
    private float Bowed(float z, float across) => z + cabin.Bow * bow.At(z) * (1 - across * across);

    /// <summary>Both screens are eased down so that their lower edges land exactly on the hull.</summary>
    private float CrownHeight(float z, float across)
    {
        float Crowned(float at) => cabin.Roof.At(at) - 0.05f * across * across;

        var settle = MathF.Max(Ramp(cabin.Header, cabin.Cowl, z), Ramp(cabin.RoofEnd, foot, z));
        if (settle == 0)
        {
            return Crowned(z);
        }

        var endZ = z > cabin.RoofEnd ? cabin.Cowl : foot;
        // The hull is probed at the bowed z, since that is where this point of the screen's edge
        // ends up.
        var landing = shell.DeckHeight(across * cabin.HalfWidth.At(endZ), Bowed(endZ, across)) - Embedding;
        // The gap at the end is closed in proportion: if the curve ends 0.02 above the hull, it is
        // lowered by 0.01 at half settle and by 0.02 at the edge.
        return Crowned(z) + settle * (landing - Crowned(endZ));
    }

    private Surface SurfaceAt(int station, int row)
    {
        // The middle of the band is tested, as its ends lie on the very limits compared below.
        // Those tests run from front to back, so their order matters.
        var z = (stations[station] + stations[station + 1]) / 2;
        return row switch
        {
            0 => cabin.BeltSurface,
            < SideRows => Surface.Glass,
            < ScreenRow => Surface.Paint,
            _ when z > cabin.Cowl - ScuttleLength => Surface.Trim,
            _ when z > cabin.Header => Surface.Glass,
            _ when z > cabin.RoofEnd => cabin.RoofSurface,
            _ when z > cabin.RearScreenEnd => cabin.RearScreenSurface,
            _ => Surface.Paint,
        };
    }
}
