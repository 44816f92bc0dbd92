namespace TUVA.Content.Cars;

/// <summary>A blade across the car. Lengths are in metres.</summary>
public sealed record SpoilerShape
{
    /// <summary>Position of the leading edge.</summary>
    public float Z { get; init; }

    /// <summary>Height of the leading edge above the body; 0 for a lip that grows out of it.</summary>
    public float Height { get; init; }

    public float HalfSpan { get; init; }

    public required float Chord { get; init; }

    /// <summary>How far the trailing edge is above the leading one.</summary>
    public required float Rise { get; init; }

    /// <summary>Where the struts stand, as a share of the half span. At 1 the end plates carry the blade.</summary>
    public float Struts { get; init; } = 0.5f;

    /// <summary>Height of the plates at the tips; 0 for none.</summary>
    public float EndPlates { get; init; }

    public int Blades { get; init; } = 1;

    public Surface Surface { get; init; } = Surface.Paint;

    public Surface PlateSurface { get; init; } = Surface.Paint;

    public bool IsLip => Height == 0;
}
