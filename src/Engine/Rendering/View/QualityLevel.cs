namespace TUVA.Engine;

/// <summary>Trades the reach of detail, lamps and shadows against speed.</summary>
public enum QualityLevel
{
    Low,
    Medium,
    High,
}
