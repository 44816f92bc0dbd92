/*
 * Lays the floors of the proving ground and paints its lines. Build puts the meadow round the
 * field, the apron and straight at level 1, and the lanes of other ground at level 2, because
 * those lie on the apron. PaintLines then gathers the markings in a single mesh. The bounds, the
 * widths and Lane also serve the furniture and planting, so a change here moves signs, cones,
 * trees and the wall.
 */
using TUVA.Content.Driving;
using TUVA.Content.Modelling;
using TUVA.Content.Scenery;

namespace TUVA.Content.Demos;

/// <summary>The proving ground's floor and the paint on it.</summary>
internal static class TestSurfaces
{
    public const float StraightLength = 3000;
    public const float StraightWidth = 24;
    public const float SlalomX = -22;

    public static readonly Bounds Apron = new(new Vector3(0, 0, 70), new Vector3(220, 0, 220));
    /// <summary>
    /// Runs from z = -50 to 3030, so 30 m of field is left past the end of the straight.
    /// </summary>
    public static readonly Bounds Field = new(new Vector3(0, 0, 1490), new Vector3(240, 0, 3080));

    private const float CircleRadius = 40;
    private const float LaneWidth = 20;
    private const float LaneLength = 100;

    /// <summary>
    /// The outer ring spans x from 22 to 102, clear of the straight's edge at 12 and inside the
    /// apron's at 110.
    /// </summary>
    private static readonly Vector3 CircleCentre = new(62, 0, 70);

    public static void Build(SceneObject root)
    {
        var straight = new Bounds(new Vector3(0, 0, StraightLength / 2), new Vector3(StraightWidth, 0, StraightLength));
        DemoFloor.LayMeadowRound(root, Field);
        DemoFloor.Lay(root, "Apron", Apron, DemoFloor.Tarmac, Grounds.Asphalt, level: 1);
        DemoFloor.Lay(root, "Straight", straight, DemoFloor.Tarmac, Grounds.Asphalt, level: 1);
        DemoFloor.Lay(root, "Grass Lane", Lane(0), DemoFloor.Turf, Grounds.Grass, level: 2);
        DemoFloor.Lay(root, "Sand Lane", Lane(1), Color.Hex("#D8B878"), Grounds.Sand, level: 2);
        DemoFloor.Lay(root, "Snow Lane", Lane(2), Color.Hex("#EEF3FA"), Grounds.Snow, level: 2);
        PaintLines(root);
    }

    /// <summary>
    /// Lanes lie side by side towards -x: lane 0 covers x from -66 to -46, lane 2 from -106 to -86.
    /// A fourth would pass the apron's edge at -110.
    /// </summary>
    public static Bounds Lane(int index) =>
        new(new Vector3(-56 - index * LaneWidth, 0, 90), new Vector3(LaneWidth, 0, LaneLength));

    private static void PaintLines(SceneObject root)
    {
        var paint = new MeshBuilder().In(Palette.White);
        paint.BothSides(() => paint.Floor(new Vector3(StraightWidth / 2 - 0.6f, 0, StraightLength / 2), 0.25f, StraightLength));
        paint.Floor(new Vector3(0, 0, 5), StraightWidth - 1.2f, 0.6f);
        // Dashes at x = -4 and 4 split the 24 m into three lanes of 8 m, with 4 m of paint in each
        // 12 m.
        for (var z = 10f; z < StraightLength; z += 12)
        {
            paint.BothSides(() => paint.Floor(new Vector3(StraightWidth / 6, 0, z), 0.18f, 4));
        }

        PaintCircle(paint.In(Palette.Yellow), CircleRadius);
        PaintCircle(paint.In(Palette.White), CircleRadius / 2);
        DemoFloor.AddPaint(root, paint);
    }

    private static void PaintCircle(MeshBuilder paint, float radius)
    {
        // Disposed when the method returns, so the next ring starts from the builder's former
        // origin and not from an offset added twice.
        using var centred = paint.At(CircleCentre);
        paint.Lathe([new(radius + 0.2f, 0), new(radius - 0.2f, 0)], sides: 96);
    }
}
