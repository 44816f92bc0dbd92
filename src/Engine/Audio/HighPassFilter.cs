namespace TUVA.Engine;

/// <summary>Thins the source on its object by cutting what lies below a frequency.</summary>
public sealed class HighPassFilter : AudioFilter;
