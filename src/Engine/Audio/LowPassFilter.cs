namespace TUVA.Engine;

/// <summary>Muffles the source on its object by cutting what lies above a frequency.</summary>
public sealed class LowPassFilter : AudioFilter;
