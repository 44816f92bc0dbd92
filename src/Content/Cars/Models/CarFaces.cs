namespace TUVA.Content.Cars;

/// <summary>Both halves of a modelled car, sorted into its lamps and the rest.</summary>
internal sealed class CarFaces
{
    private readonly CarDesign design;
    private readonly List<Face> lamps;

    public CarFaces(CarDesign design, Fineness fineness)
    {
        this.design = design;
        Shell = Shell.Model(design, fineness);
        var all = Shell.Skin.Concat(Shell.Parts).BothSides().Concat(NumberPlate.Build(Shell)).ToList();
        lamps = all.FindAll(face => face.Surface.IsLamp());
        Body = all.FindAll(face => !face.Surface.IsLamp());
    }

    public Shell Shell { get; }

    public List<Face> Body { get; }

    /// <summary>The faces of one kind of lamp: on the left for a side of -1, on the right for 1, on both for 0.</summary>
    public IEnumerable<Face> Lamp(Surface kind, int side) =>
        lamps.Where(face => face.Surface == kind && face.Centre.X * side >= 0);

    /// <summary>The letters of a number plate, on the blank plate of the body.</summary>
    public IEnumerable<Face> Lettering(string plate) => NumberPlate.Letters(Shell, plate);

    public (List<Face> Front, List<Face> Rear, List<Face> Remainder) SplitOffBumpers() => SplitOffBumpers(Body);

    /// <summary>Parts faces on the body, such as a plate's letters, as the body is parted.</summary>
    public (List<Face> Front, List<Face> Rear, List<Face> Remainder) SplitOffBumpers(IEnumerable<Face> faces)
    {
        // The cut runs just clear of the arches' flares and of the chassis behind the bumpers.
        var start = design.Axle + design.Wheel.Radius + WheelArch.Gap + Underside.ChassisOverhang + 0.005f;
        var (front, rest) = faces.Split(point => point.Z - start, point => design.Nose.BumperTop - point.Y);
        (var rear, rest) = rest.Split(point => -point.Z - start, point => design.Tail.BumperTop - point.Y);
        return (front, rear, rest);
    }
}
