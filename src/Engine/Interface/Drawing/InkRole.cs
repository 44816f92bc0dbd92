namespace TUVA.Engine;

/// <summary>Which colour a graphic takes from the plate behind it, so that it stays legible when the plate is swapped.</summary>
public enum InkRole
{
    None,
    Text,

    /// <summary>Icons and secondary text.</summary>
    Detail,
}
