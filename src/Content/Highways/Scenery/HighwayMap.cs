/*
 * Numbers the endless maps; HighwayContent adds each value to FirstBuildIndex, so reordering them
 * moves their scenes.
 */
namespace TUVA.Content.Highways;

public enum HighwayMap
{
    SunnyForest,
    RainyForest,
    Snow,
    Desert,
}
