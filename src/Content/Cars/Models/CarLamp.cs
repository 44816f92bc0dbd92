namespace TUVA.Content.Cars;

/// <summary>The glowing part of one lamp.</summary>
/// <param name="Side">-1 on the left, 1 on the right, 0 for a pair that is drawn as one.</param>
/// <param name="Position">Where its light comes from, in the car's space.</param>
public sealed record CarLamp(Surface Kind, int Side, Vector3 Position, MeshRenderer Renderer);
