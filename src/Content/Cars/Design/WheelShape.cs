namespace TUVA.Content.Cars;

/// <summary>A tyre and its rim. Lengths are in metres.</summary>
public sealed record WheelShape
{
    public float Radius { get; init; } = StandardWheel.Radius;

    public float Width { get; init; } = StandardWheel.Width;

    public required float RimRadius { get; init; }

    public required Color Colour { get; init; }

    /// <summary>Colour of the rim's outer ring, where it differs from the spokes'.</summary>
    public Color? LipColour { get; init; }

    public required int Spokes { get; init; }

    /// <summary>Width of a spoke at the hub.</summary>
    public required float HubWidth { get; init; }

    /// <summary>Width of a spoke at the rim.</summary>
    public required float TipWidth { get; init; }

    /// <summary>Splits each spoke into a V whose tips are this far apart.</summary>
    public float Fork { get; init; }

    /// <summary>Radians by which a spoke's tip runs ahead of its root.</summary>
    public float Twist { get; init; }
}
