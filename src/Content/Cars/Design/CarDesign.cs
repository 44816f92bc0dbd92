namespace TUVA.Content.Cars;

/// <summary>
/// The shape of one car, as read from <c>Cars/Shapes</c>. Metres; +x right, +y up, +z forward; the origin is on the ground,
/// midway between the axles. Only the right half is described.
/// </summary>
public sealed record CarDesign
{
    public required string Name { get; init; }

    /// <summary>The text of the number plate.</summary>
    public required string Plate { get; init; }

    public required float PlateHeight { get; init; }

    public required Color Paint { get; init; }

    public Color Calipers { get; init; }

    public required float Wheelbase { get; init; }

    /// <summary>Height of the sills.</summary>
    public required float Floor { get; init; }

    /// <summary>How far the wheel arches stand out from the flank.</summary>
    public float Flare { get; init; }

    public Surface ArchSurface { get; init; } = Surface.Paint;

    /// <summary>How deeply the doors are hollowed.</summary>
    public float Scallop { get; init; }

    public float BonnetBulge { get; init; }

    /// <summary>Width of each of two racing stripes; 0 for none.</summary>
    public float StripeWidth { get; init; }

    public bool HasDiffuser { get; init; }

    /// <summary>The outline seen from above.</summary>
    public required Profile HalfWidth { get; init; }

    /// <summary>Height of the crease along the flank.</summary>
    public required Profile Shoulder { get; init; }

    /// <summary>Height of the bonnet and boot on the centre line.</summary>
    public required Profile Deck { get; init; }

    public required EndShape Nose { get; init; }

    public required EndShape Tail { get; init; }

    public required CabinShape Cabin { get; init; }

    public required WheelShape Wheel { get; init; }

    /// <summary>The spoiler the car is sold with.</summary>
    public SpoilerShape? Spoiler { get; init; }

    /// <summary>Where bought spoilers stand: x is their half span, y the z of their leading edge.</summary>
    public Vector2 SpoilerSeat { get; init; }

    public Pipe[] Exhausts { get; init; } = [];

    /// <summary>Round driving lamps bolted to the nose.</summary>
    public Pipe[] SpotLamps { get; init; } = [];

    public Block[] Blocks { get; init; } = [];

    /// <summary>Applied in order, so that a later one can lie in an earlier recess.</summary>
    public required Detail[] Details { get; init; }

    /// <summary>The z of the front axle; the rear one is at minus this.</summary>
    public float Axle => Wheelbase / 2;

    /// <summary>The x of the wheel arch's lip, with which the tyre is flush.</summary>
    public float ArchX(float z) => HalfWidth.At(z) + Flare;

    /// <summary>The centre of the right-hand wheel of the axle at <paramref name="z"/>.</summary>
    public Vector3 Hub(float z) => new(ArchX(z) - Wheel.Width / 2 - 0.004f, Wheel.Radius, z);
}
