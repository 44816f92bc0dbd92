using System.Collections.Concurrent;

namespace TUVA.Content.Cars;

/// <summary>
/// The meshes and measures of a player's car, from which any number of bodies and wheels can be made.
/// Every point is in the car's space: see <see cref="CarDesign"/>.
/// </summary>
public sealed class CarModel
{
    private static readonly (Surface Kind, int Side)[] LampLayout =
    [
        (Surface.LowBeam, -1), (Surface.LowBeam, 1), (Surface.HighBeam, 0),
        (Surface.TailLamp, -1), (Surface.TailLamp, 1), (Surface.BrakeLamp, 0), (Surface.ReverseLamp, 0),
        (Surface.Indicator, -1), (Surface.Indicator, 1),
    ];

    private readonly Piece shell;
    private readonly Piece frontBumper;
    private readonly Piece rearBumper;
    private readonly Piece? stockSpoiler;
    private readonly Piece wheel;
    private readonly LampSet lamps;
    private readonly CarFaces near;

    /// <summary>The letters of each plate made so far: those on the shell, and those on the rear bumper.</summary>
    private readonly ConcurrentDictionary<string, Lazy<(Piece? Shell, Piece? Bumper)>> plates = new();

    internal CarModel(CarDesign design)
    {
        Design = design;
        near = new CarFaces(design, Fineness.Showroom);
        var far = new CarFaces(design, Fineness.Distant);
        Bodywork = near.Body;

        // Players' cars are seldom far from the camera: a coarse level would cost more memory to model than it saves in drawing.
        var (nearParts, farParts) = (near.SplitOffBumpers(), far.SplitOffBumpers());
        shell = Piece.Of("Shell", nearParts.Remainder, farParts.Remainder, []);
        frontBumper = Piece.Of("Front Bumper", nearParts.Front, farParts.Front, [], MiddleOf(nearParts.Front));
        rearBumper = Piece.Of("Rear Bumper", nearParts.Rear, farParts.Rear, [], MiddleOf(nearParts.Rear));
        stockSpoiler = design.Spoiler is { } spoiler ? SpoilerPiece("Stock Spoiler", spoiler) : null;
        Spoilers = [.. AccessoryRange.OnSale.Spoilers.Select(item =>
            SpoilerPiece(item.Name, item.Look with { HalfSpan = design.SpoilerSeat.X, Z = design.SpoilerSeat.Y }))];
        lamps = new LampSet([.. LampLayout.Select(lamp => LampPiece.Of(lamp.Kind, lamp.Side, near, far))]);
        wheel = StandardWheel.Model("Stock Wheel", design.Wheel);

        var tips = design.Exhausts.Select(pipe => Fittings.ExhaustTip(near.Shell, pipe));
        Exhausts = [.. tips.SelectMany(tip => new[] { tip with { X = -tip.X }, tip })];
    }

    public CarDesign Design { get; }

    /// <summary>The centre of the right front wheel at rest.</summary>
    public Vector3 FrontHub => Design.Hub(Design.Axle);

    /// <summary>The centre of the right rear wheel at rest.</summary>
    public Vector3 RearHub => Design.Hub(-Design.Axle);

    public float WheelRadius => Design.Wheel.Radius;

    public float WheelWidth => Design.Wheel.Width;

    /// <summary>The mouths of the exhaust pipes, which point backwards.</summary>
    public IReadOnlyList<Vector3> Exhausts { get; }

    /// <summary>The box round the body between the sills and the windows.</summary>
    public Bounds LowerBox =>
        Box(Design.ArchX(-Design.Axle), Design.Floor, Design.Shoulder.At(0) + 0.06f, Design.Tail.Z, Design.Nose.Z);

    /// <summary>The box round the glasshouse, as far as half way down its screens.</summary>
    public Bounds CabinBox => Box(
        Cabin.HalfWidth.At(Cabin.Header) - 0.1f,
        Design.Shoulder.At(0),
        RoofSeat.Y,
        (Cabin.Roof.Start + Cabin.RoofEnd) / 2,
        (Cabin.Header + Cabin.Cowl) / 2);

    /// <summary>An eye point ahead of the windscreen, from which the bonnet shows at the bottom of the picture.</summary>
    public Vector3 HoodCamera => TopAt(Cabin.Cowl + 0.3f) + new Vector3(0, 0.36f, -0.25f);

    /// <summary>The middle of the roof.</summary>
    public Vector3 RoofSeat => TopAt((Cabin.Header + Cabin.RoofEnd) / 2);

    /// <summary>The rear of the roof: clear of any siren, and in full view of the chase camera.</summary>
    public Vector3 BombSeat => TopAt(Cabin.RoofEnd + 0.1f);

    /// <summary>Every face but the lamps', for fitting things to.</summary>
    private IReadOnlyList<Face> Bodywork { get; }

    /// <summary>The spoilers on sale, in their order, each cut to this body.</summary>
    internal IReadOnlyList<Piece> Spoilers { get; }

    private CabinShape Cabin => Design.Cabin;

    /// <summary>Makes the body, with its contact shadow but without wheels or colliders.</summary>
    /// <param name="plate">The text of its number plate, if not the one that the model comes with.</param>
    public CarBody CreateBody(SceneObject? parent, string? plate = null)
    {
        var root = new SceneObject("Body", parent);
        var paint = Material.Coated(Design.Paint);
        paint.StripeWidth = Design.StripeWidth;
        var lens = Material.Coated(Color.White);
        CarShadow.Add(root, Design);
        var body = new CarBody(
            root,
            paint,
            shell.Create(root, paint),
            frontBumper.Create(root, paint),
            rearBumper.Create(root, paint),
            stockSpoiler?.Create(root, paint),
            lamps.Create(root, lens));
        var letters = plates.GetOrAdd(plate ?? Design.Plate, text => new(() => Letters(text))).Value;
        AddLetters(letters.Shell, body.Shell, paint);
        AddLetters(letters.Bumper, body.RearBumper, paint);
        return body;
    }

    /// <summary>Makes a wheel that spins about its object's x axis.</summary>
    public SceneObject CreateWheel(string name, SceneObject? parent, bool onRight)
    {
        var holder = new SceneObject(name, parent) { LocalScale = StandardWheel.ScaleFor(Design.Wheel) };
        wheel.Create(holder, Material.Coated(Color.White)).Owner.LocalScale = new Vector3(onRight ? -1 : 1, 1, 1);
        return holder;
    }

    /// <summary>Makes a brake caliper with its origin at the hub. It should steer with its wheel, but not spin.</summary>
    public SceneObject CreateCaliper(string name, SceneObject? parent, bool onRight)
    {
        var faces = new WheelModeller(Design.Wheel, Fineness.Showroom).Caliper(Design.Calipers);
        var piece = Piece.Of(name, onRight ? faces : faces.Select(face => face.Mirrored()));
        var renderer = piece.Create(parent, Material.Coated(Color.White), castsShadows: false);
        renderer.DrawDistance = 16;
        return renderer.Owner;
    }

    /// <summary>The top of the bodywork on the centre line.</summary>
    public Vector3 TopAt(float z) => new(0, View.Top.Probe(Bodywork, new(0.01f, z))?.Position.Y ?? Design.Deck.At(z), z);

    /// <summary>A plate's letters, parted as the plate is: where it spans the cut, some go with the bumper.</summary>
    private (Piece? Shell, Piece? Bumper) Letters(string text)
    {
        var (_, onBumper, onShell) = near.SplitOffBumpers(near.Lettering(text));
        return (onShell.Count > 0 ? Piece.Of("Plate", onShell) : null,
            onBumper.Count > 0 ? Piece.Of("Plate", onBumper, rearBumper.Origin) : null);
    }

    /// <summary>Hangs letters on the part that carries them, so that they stay on it when it dents or comes loose.</summary>
    private static void AddLetters(Piece? letters, MeshRenderer part, Material paint)
    {
        if (letters?.Create(part.Owner, paint, castsShadows: false) is { } renderer)
        {
            // The part stands at the letters' origin already.
            (renderer.Owner.LocalPosition, renderer.DrawDistance) = (Vector3.Zero, Piece.FarDistance);
        }
    }

    private Piece SpoilerPiece(string name, SpoilerShape shape) =>
        Piece.Of(name, new SpoilerModeller(shape, Bodywork).Build());

    private static Bounds Box(float halfWidth, float bottom, float top, float back, float front) =>
        new(new Vector3(0, bottom + top, back + front) / 2, new Vector3(2 * halfWidth, top - bottom, front - back));

    private static Vector3 MiddleOf(List<Face> faces)
    {
        var points = faces.SelectMany(face => face.Corners).Select(corner => corner.Position).ToList();
        return (points.Aggregate(Vector3.Min) + points.Aggregate(Vector3.Max)) / 2;
    }
}
