namespace TUVA.Engine;

/// <param name="Position">In window pixels from the top left.</param>
/// <param name="Uv">In the batch's texture, from the top left.</param>
/// <param name="Rgba">Red in the lowest byte; alpha is straight.</param>
public readonly record struct DrawVertex(Vector2 Position, Vector2 Uv, uint Rgba);
