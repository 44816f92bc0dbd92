namespace TUVA.Content.Scenery;

public enum SkylineShape
{
    Hills,
    Peaks,
    Mesas,
    Towers,
}
