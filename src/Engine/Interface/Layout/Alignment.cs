namespace TUVA.Engine;

/// <summary>Where something sits along one axis: the start is the left or the top.</summary>
public enum Alignment
{
    Start,
    Center,
    End,

    /// <summary>Takes all the room there is. Where that makes no sense it counts as the start.</summary>
    Stretch,
}
