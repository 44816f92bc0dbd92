namespace TUVA.Content.Scenery;

public enum GroundCover
{
    Grass,
    Sand,
    Snow,
    Paving,
}
