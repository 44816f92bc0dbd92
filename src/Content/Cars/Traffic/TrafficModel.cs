namespace TUVA.Content.Cars;

/// <summary>The meshes of one kind of traffic.</summary>
internal sealed class TrafficModel
{
    private readonly CarDesign design;
    private readonly Piece shell;
    private readonly Piece[] axles;
    private readonly LampPiece headLamps;
    private readonly LampPiece brakeLamps;
    private readonly LampPiece leftIndicators;
    private readonly LampPiece rightIndicators;

    public TrafficModel(CarDesign design)
    {
        this.design = design;
        var near = new CarFaces(design, Fineness.Traffic);
        var far = new CarFaces(design, Fineness.Distant);
        shell = Piece.Of("Shell", near.Body, far.Body);
        axles = [Axle("Front Wheels", design.Axle), Axle("Rear Wheels", -design.Axle)];
        headLamps = LampPiece.Of(Surface.LowBeam, 0, near, far);
        brakeLamps = LampPiece.Of(Surface.TailLamp, 0, near, far);
        leftIndicators = LampPiece.Of(Surface.Indicator, -1, near, far);
        rightIndicators = LampPiece.Of(Surface.Indicator, 1, near, far);
    }

    public TrafficBody Create(Color? paint, SceneObject? parent)
    {
        var root = new SceneObject(design.Name, parent);
        var body = root.AddChild("Body", new Vector3(0, 0, -(design.Nose.Z + design.Tail.Z) / 2));
        var unpainted = Material.Coated(Color.White);
        CarShadow.Add(body, design);

        CarLamp Lamp(LampPiece piece) => piece.Create(body, unpainted) with { Position = piece.Position + body.LocalPosition };

        var bounds = shell.Near.Bounds;
        return new TrafficBody(
            root,
            new Vector3(2 * design.ArchX(-design.Axle), bounds.Max.Y, design.Nose.Z - design.Tail.Z),
            shell.Create(body, Material.Coated(paint ?? design.Paint)),
            [.. axles.Select(axle => axle.Create(body, unpainted, castsShadows: false).Owner)],
            Lamp(headLamps),
            Lamp(brakeLamps),
            Lamp(leftIndicators),
            Lamp(rightIndicators));
    }

    private Piece Axle(string name, float z)
    {
        var hub = design.Hub(z);
        IEnumerable<Face> Pair(Fineness fineness) => new WheelModeller(design.Wheel, fineness).Wheel().Moved(hub).BothSides();

        return Piece.Of(name, Pair(Fineness.Traffic), Pair(Fineness.Distant), hub with { X = 0 });
    }
}
