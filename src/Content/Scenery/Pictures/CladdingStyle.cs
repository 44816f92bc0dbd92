namespace TUVA.Content.Scenery;

/// <summary>The bands of the <see cref="Cladding"/> texture, from the top down.</summary>
public enum CladdingStyle
{
    Flats,
    Offices,
    Ribbons,
    Curtain,
    Shops,
    Ribs,
    Logs,
    Stucco,
}
