/*
 * Adds the parts under and along the lower edge of the half car, all to shell.Parts, leaving the
 * skin untouched. Build chooses them by fineness: from afar the floor alone, closer up the
 * splitter and side skirt too, and the chassis just for the showroom; a diffuser depends on the
 * design as well. Splitter and skirt are both edges handed to AddLedge with a rule for which way
 * is outward. Shapes come from the design and the uncut hull, so they do not depend on holes made
 * in the skin.
 */
namespace TUVA.Content.Cars;

/// <summary>The black lower edges, and what shows when a car rolls over or loses a bumper.</summary>
internal static class Underside
{
    /// <summary>How far the chassis reaches beyond the wheel arches at either end.</summary>
    public const float ChassisOverhang = 0.09f;

    private const float LedgeReach = 0.05f;

    public static void Build(Shell shell)
    {
        AddFloor(shell);
        if (shell.Fineness.IsFromAfar)
        {
            return;
        }

        AddSplitter(shell);
        AddSideSkirt(shell);
        if (shell.Fineness == Fineness.Showroom)
        {
            AddChassis(shell);
        }

        if (shell.Design.HasDiffuser)
        {
            AddDiffuser(shell);
        }
    }

    /// <summary>A pan from the sill to the centre line, which keeps clear of the wheel wells.</summary>
    private static void AddFloor(Shell shell)
    {
        var design = shell.Design;
        var wellX = design.ArchX(design.Axle) - WheelArch.WellDepth;

        Vector3[] Rib(Vector3 sill)
        {
            // Taking the absolute z first lets one test serve both axles: with an axle at 1.3 and
            // a wheel radius of 0.3, ribs with |z| between 0.9 and 1.7 stop at the well's back
            // instead of the sill.
            var besideWheel = MathF.Abs(MathF.Abs(sill.Z) - design.Axle) < design.Wheel.Radius + 0.1f;
            return [sill with { X = 0 }, besideWheel ? sill with { X = wellX } : sill];
        }

        shell.Parts.AddRange(Faces.Loft([.. shell.Hull.Sill.Select(Rib)], Surface.Cavity));

        // The ribs cut the corners beside the wells, so a flat sheet lies under them from arch to arch.
        var (x, y, z) = (design.HalfWidth.At(0) - 0.04f, design.Floor, design.Axle - design.Wheel.Radius - WheelArch.Gap);
        shell.Parts.Add(Face.Flat(Surface.Cavity, new(0, y, -z), new(x, y, -z), new(x, y, z), new(0, y, z)));
    }

    /// <summary>Bulkheads and crash beams behind the bumpers, and the exhaust's run under the floor.</summary>
    private static void AddChassis(Shell shell)
    {
        var design = shell.Design;
        var arch = design.Axle + design.Wheel.Radius + WheelArch.Gap;
        foreach (var end in new[] { design.Nose, design.Tail })
        {
            float side = MathF.Sign(end.Z);
            var width = design.HalfWidth.At(side * arch) - 0.22f;

            IEnumerable<Face> Member(Surface surface, float halfWidth, float bottom, float top, float length)
            {
                // At the tail, side is -1 and b lies behind a, so the corners must be sorted
                // before they make a box.
                var (a, b) = (new Vector3(0, bottom, side * arch), new Vector3(halfWidth, top, side * (arch + length)));
                return Faces.Box(surface, Vector3.Min(a, b), Vector3.Max(a, b));
            }

            shell.Parts.AddRange(Member(Surface.Cavity, width, end.Floor + 0.02f, end.BumperTop + 0.05f, 0.04f));
            // The beam reaches 0.09 from the arch and the bulkhead 0.04, so the beam stands 0.05
            // proud of it.
            shell.Parts.AddRange(Member(Surface.Trim, width - 0.15f, end.Floor + 0.14f, end.Floor + 0.22f, ChassisOverhang));
        }

        var floor = design.Floor;
        shell.Parts.AddRange(Faces.Box(Surface.Trim, new(0, floor - 0.02f, design.Axle - 0.5f), new(0.35f, floor, arch - 0.1f)));
        var exhaustRun = Faces.Box(Surface.BrakeDisc, new(0.1f, floor - 0.02f, -design.Axle), new(0.17f, floor + 0.03f, 0.8f));
        shell.Parts.AddRange(exhaustRun);
    }

    private static void AddSplitter(Shell shell)
    {
        var sill = shell.Hull.Sill;
        var axle = shell.Design.Axle;
        var startZ = axle + shell.Design.Wheel.Radius;
        var first = Array.FindIndex(sill, point => point.Z > startZ);
        // Puts the ledge's end at the front of the tyre rather than at the next sill point. The
        // sill must run forwards and have points on both sides of startZ, or the indexing fails.
        var start = Vector3.Lerp(sill[first - 1], sill[first], Blend.Ramp(sill[first - 1].Z, sill[first].Z, startZ));
        AddLedge(shell, [start, .. sill[first..]], point => Vector3.Normalize(new(point.X, 0, point.Z - axle - 0.2f)));
    }

    private static void AddSideSkirt(Shell shell)
    {
        var design = shell.Design;
        var reach = design.Axle - design.Wheel.Radius;
        // The skirt fills the gap between the tyres. Its edge is 0.035 inside the body's half
        // width, so a reach of 0.05 leaves it 0.015 outside.
        var edge = Blend.StepsOfAtMost(-reach, reach, shell.Fineness.StationSpacing)
            .Select(z => new Vector3(design.HalfWidth.At(z) - 0.035f, design.Floor, z));
        AddLedge(shell, edge, _ => Vector3.UnitX);
    }

    /// <summary>A thin shelf pushed out from the bottom edge of the body.</summary>
    private static void AddLedge(Shell shell, IEnumerable<Vector3> edge, Func<Vector3, Vector3> outwardAt)
    {
        Vector3[] Ring(Vector3 point)
        {
            // The rule must return a unit vector for the reach to be LedgeReach. The ring's last
            // point goes slightly inwards and up, which tucks the shelf's top into the body.
            var reach = outwardAt(point) * LedgeReach;
            return
            [
                point + reach - Vector3.UnitY * 0.022f,
                point + reach + Vector3.UnitY * 0.004f,
                point - reach * 0.1f + Vector3.UnitY * 0.035f,
            ];
        }

        shell.Parts.AddRange(Faces.Loft([.. edge.Select(Ring)], Surface.Trim).Smoothed());
    }

    private static void AddDiffuser(Shell shell)
    {
        const float HalfThickness = 0.009f;
        var y = shell.Design.Tail.Floor;
        foreach (var x in new[] { 0.11f, 0.32f })
        {
            // Forward is +z, so the fin runs from 0.45 inside the tail to 0.02 behind it, with its
            // top leaning back into the bodywork.
            var z = shell.EndDepth(View.Rear, x, y + 0.11f);
            Vector2[] fin =
                [new(z + 0.45f, y - 0.06f), new(z - 0.02f, y - 0.06f), new(z - 0.02f, y + 0.06f), new(z + 0.01f, y + 0.12f)];
            shell.Parts.AddRange(Faces.Slab(Surface.Trim, x - HalfThickness, x + HalfThickness, fin));
        }
    }
}
