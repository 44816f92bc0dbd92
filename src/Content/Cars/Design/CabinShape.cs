namespace TUVA.Content.Cars;

/// <summary>The glasshouse. Unless said otherwise, a number is a z position.</summary>
public sealed record CabinShape
{
    /// <summary>Height of the centre line, from the foot of the rear screen to the foot of the windscreen.</summary>
    public required Profile Roof { get; init; }

    public required Profile HalfWidth { get; init; }

    /// <summary>Top of the windscreen.</summary>
    public required float Header { get; init; }

    /// <summary>Top of the rear screen.</summary>
    public required float RoofEnd { get; init; }

    /// <summary>Bottom of the rear screen.</summary>
    public required float RearScreenEnd { get; init; }

    /// <summary>The rear screen's share of the cabin's width.</summary>
    public float RearScreenWidth { get; init; } = 0.82f;

    /// <summary>Inset of the side windows for each metre of height.</summary>
    public required float Tumblehome { get; init; }

    /// <summary>Where the side windows end, at their lower edge.</summary>
    public required float WindowEndLow { get; init; }

    public required float WindowEndHigh { get; init; }

    public float[] Pillars { get; init; } = [];

    /// <summary>How far the pillars lean back for each metre of height.</summary>
    public float PillarLean { get; init; } = 0.25f;

    /// <summary>Depth of the painted band above the side windows.</summary>
    public float RoofRail { get; init; } = 0.045f;

    /// <summary>How strongly the screens are curved, seen from above; 1 is a car's.</summary>
    public float Bow { get; init; } = 1;

    public Surface RoofSurface { get; init; } = Surface.Paint;

    public Surface BeltSurface { get; init; } = Surface.Trim;

    public Surface RearScreenSurface { get; init; } = Surface.Glass;

    /// <summary>Foot of the windscreen.</summary>
    public float Cowl => Roof.End;
}
