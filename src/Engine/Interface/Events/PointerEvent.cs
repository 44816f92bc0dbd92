namespace TUVA.Engine;

/// <param name="Position">Window pixels from the top left.</param>
/// <param name="Delta">Pixels moved since the last event; +y is down.</param>
public readonly record struct PointerEvent(Vector2 Position, Vector2 Delta = default)
{
    /// <summary>The same movement with +y up, as cameras and sticks want it.</summary>
    public Vector2 Swipe => new(Delta.X, -Delta.Y);
}
