/*
 * Names the decal pictures; DecalArt chooses its painting method by these.
 */
namespace TUVA.Content.Cars;

public enum DecalPattern
{
    Stripes,
    Roundel,
    Chequers,
    Stars,
    Lightning,
    Claws,
    Wing,
    Flames,
}
