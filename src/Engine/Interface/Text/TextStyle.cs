namespace TUVA.Engine;

/// <summary>How a label sets its text. Lengths are canvas units.</summary>
public readonly record struct TextStyle(Font Font, float Size)
{
    /// <summary>Shows capitals whatever the text holds.</summary>
    public bool Capitals { get; init; }

    /// <summary>Extra room after each letter.</summary>
    public float Tracking { get; init; }

    public TextStyle Sized(float size) => this with { Size = size };
}
