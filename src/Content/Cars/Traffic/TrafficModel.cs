/*
 * Models one kind of traffic vehicle once, then makes any number of vehicles from the same meshes.
 * The constructor builds shell, axles, plates and lamps from the design, most of them at three
 * levels of detail. Create then only adds scene objects and materials around them.
 */
namespace TUVA.Content.Cars;

/// <summary>The meshes of one kind of traffic.</summary>
internal sealed class TrafficModel
{
    /// <summary>Plates for each kind: so many that the vehicles of a kind seldom meet wearing the same.</summary>
    private const int PlateCount = 7;

    private readonly CarDesign design;
    private readonly Mesh[] plates;
    private readonly Piece shell;
    private readonly Piece[] axles;
    private readonly LampSet lamps;

    public TrafficModel(CarDesign design)
    {
        this.design = design;
        var near = new CarFaces(design, Fineness.Traffic);
        var far = new CarFaces(design, Fineness.Distant);
        var coarse = new CarFaces(design, Fineness.Remote);
        shell = Piece.Of("Shell", near.Body, far.Body, coarse.Body);
        axles = [Axle("Front Wheels", design.Axle), Axle("Rear Wheels", -design.Axle)];
        // Plate 0 has the design's own letters, and 1 to 6 are variants drawn from its name and
        // number. Near meshes suffice, as Create stops drawing plates at the far distance.
        plates = [.. Enumerable.Range(0, PlateCount).Select(number => Piece.Of("Plate", near.Lettering(number == 0
            ? design.Plate
            : NumberPlate.Variant(design.Plate, $"{design.Name} {number}"))).Near)];
        // This order sets the material slots, and Create reads the lamps back by index, so change
        // both together.
        lamps = new LampSet(
        [
            LampPiece.Of(Surface.LowBeam, 0, near, far, coarse),
            LampPiece.Of(Surface.TailLamp, 0, near, far, coarse),
            LampPiece.Of(Surface.Indicator, -1, near, far, coarse),
            LampPiece.Of(Surface.Indicator, 1, near, far, coarse),
        ]);
    }

    public TrafficBody Create(Color? paint, SceneObject? parent)
    {
        var root = new SceneObject(design.Name, parent);
        // Centres the body's length on the root: with the nose at 2.2 and the tail at -1.8 it
        // moves by -0.2 and reaches 2 metres either way.
        var body = root.AddChild("Body", new Vector3(0, 0, -(design.Nose.Z + design.Tail.Z) / 2));
        var unpainted = Material.Coated(Color.White);
        CarShadow.Add(body, design);

        var bounds = shell.Near.Bounds;
        var shellRenderer = shell.Create(body, Material.Coated(paint ?? design.Paint));
        var plate = body.AddChild("Plate").AddMesh(plates[0], shellRenderer.Materials[0]);
        (plate.CastsShadows, plate.DrawDistance) = (false, Piece.FarDistance);
        SceneObject[] wheels = [.. axles.Select(axle => axle.Create(body, unpainted, castsShadows: false).Owner)];
        var lamp = lamps.Create(body, unpainted, offset: body.LocalPosition);
        return new TrafficBody(
            root,
            new Vector3(2 * design.ArchX(-design.Axle), bounds.Max.Y, design.Nose.Z - design.Tail.Z),
            shellRenderer,
            wheels,
            lamp[0],
            lamp[1],
            lamp[2],
            lamp[3],
            plate,
            plates);
    }

    private Piece Axle(string name, float z)
    {
        var hub = design.Hub(z);
        IEnumerable<Face> Pair(Fineness fineness) => new WheelModeller(design.Wheel, fineness).Wheel().Moved(hub).BothSides();

        // The origin lies on the axle's centre line, between the wheels, so turning the object
        // about x spins both in place.
        return Piece.Of(name, Pair(Fineness.Traffic), Pair(Fineness.Distant), Pair(Fineness.Remote), hub with { X = 0 });
    }
}
