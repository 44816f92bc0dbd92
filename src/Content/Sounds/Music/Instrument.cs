/*
 * Selects the recipe in Band; its number seeds Song's noise.
 */
namespace TUVA.Content.Sounds;

internal enum Instrument
{
    Kick,
    Snare,
    HiHat,
    Cymbal,
    Bass,
    Pad,
    Pluck,
    Lead,
}
