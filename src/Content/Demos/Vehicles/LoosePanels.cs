/*
 * Rebuilds a car's shell from its design, slices a bonnet and doors out of it, and hangs each
 * slice as a hinged, detachable part. Fit passes the list of faces along: each cut takes its panel
 * and hands back the rest, and what remains at the end becomes the shell's new mesh. Hang gives a
 * panel its object, hinge and decals, and FillInside puts plain blocks behind the holes.
 */
using TUVA.Content.Cars;
using TUVA.Content.Modelling;
using TUVA.Content.Scenery;
using static TUVA.Vehicle.KOVA_DetachablePart;
using static TUVA.Vehicle.KOVA_DetachablePart.DetachablePartType;

namespace TUVA.Content.Demos;

/// <summary>Cuts the doors and the bonnet out of a car's shell and hangs them on hinges.</summary>
internal static class LoosePanels
{
    private const float DoorSwing = 55;
    private const float BonnetSwing = 35;

    public static void Fit(CarRig car)
    {
        var design = car.Model.Design;
        var shell = new CarFaces(design, Fineness.Showroom).SplitOffBumpers().Remainder;
        var doorFront = design.Axle - design.Wheel.Radius - 0.25f;
        var doorBack = doorFront - 1.15f;

        shell = CutBonnet(car, shell);
        // A door is the region where all five functions are positive: beyond 80% of the half
        // width, between doorBack and doorFront, and from 0.1 above the floor to 0.02 above the
        // shoulder. Multiplying by side mirrors both this test and the hinge's axis.
        foreach (var side in Route.Sides)
        {
            (var door, shell) = shell.Split(
                point => point.X * side - design.HalfWidth.At(0) * 0.8f,
                point => doorFront - point.Z,
                point => point.Z - doorBack,
                point => point.Y - design.Floor - 0.1f,
                point => design.Shoulder.At(point.Z) + 0.02f - point.Y);
            Hang(car, "Door", door, Door, hingeEdge: Vectors.Forward, Vectors.Down * side, DoorSwing);
        }

        car.Body.Shell.Mesh = shell.ToMesh("Shell");
        // Shell and panels share this paint and are bare surfaces, so their backs come into view
        // once a panel opens.
        car.Body.Paint.IsTwoSided = true;
        FillInside(car);
    }

    private static List<Face> CutBonnet(CarRig car, List<Face> shell)
    {
        var design = car.Model.Design;
        var (bonnet, rest) = shell.Split(
            point => point.Z - design.Cabin.Cowl - 0.35f,
            point => design.Nose.Z - 0.4f - point.Z,
            point => point.Y - design.Shoulder.At(point.Z) + 0.02f,
            point => 0.5f - point.X,
            point => 0.5f + point.X);
        Hang(car, "Bonnet", bonnet, Hood, hingeEdge: Vectors.Back, Vectors.Left, BonnetSwing);
        return rest;
    }

    private static void Hang(
        CarRig car, string name, List<Face> faces, DetachablePartType type, Vector3 hingeEdge, Vector3 axis, float swing)
    {
        var bounds = Bounds.Around([.. faces.SelectMany(face => face.Corners).Select(corner => corner.Position)]);
        var panel = Piece.Of(name, faces, bounds.Center).Create(car.Body.Root, car.Body.Paint);

        // Far away, the shell's simpler mesh is whole.
        panel.DrawDistance = car.Body.Shell.FarDistance;
        // The panel's origin is the centre of its bounds, so this offset is the middle of one
        // edge: a door 1.15 long has its hinge 0.575 ahead of the centre.
        DamageFitting.Hinge(panel, type, hingeEdge * bounds.Extents, axis, new Vector2(0, swing));
        foreach (var decal in car.Body.Root.GetAllInChildren<DecalProjector>(includeInactive: true))
        {
            decal.Receivers = [.. decal.Receivers, panel];
        }
    }

    /// <summary>What shows where a panel is missing.</summary>
    private static void FillInside(CarRig car)
    {
        var design = car.Model.Design;
        var height = design.Shoulder.At(design.Axle) - design.Floor - 0.15f;
        DemoProps.Shape(car.Body.Root, "Inside", Vectors.Up * (design.Floor + 0.05f), mesh =>
        {
            mesh.In(Palette.Charcoal).Block(Vectors.Forward * 0.3f, new Vector3(1.05f, height, design.Wheelbase));
            mesh.In(Palette.Steel).Block(Vectors.Forward * (design.Axle - 0.15f), new Vector3(0.55f, height + 0.05f, 0.6f));
        });
    }
}
