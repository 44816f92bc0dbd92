/*
 * Says whether a pair began, kept or stopped touching.
 */
namespace TUVA.Engine;

internal enum PairPhase
{
    Start,
    Stay,
    End,
}
