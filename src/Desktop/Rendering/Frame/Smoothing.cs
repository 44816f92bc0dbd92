namespace TUVA.Desktop.Rendering;

/// <summary>How a frame's jagged edges are dealt with.</summary>
internal enum Smoothing
{
    None,

    /// <summary>They are found in the finished picture and blurred along their length.</summary>
    Blurred,

    /// <summary>The bodywork is drawn with four samples a pixel.</summary>
    CloseUp,

    /// <summary>Everything is drawn with four samples a pixel, which a graphics card does without noticing.</summary>
    Supersampled,
}
