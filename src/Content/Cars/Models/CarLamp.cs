namespace TUVA.Content.Cars;

/// <summary>The glowing part of one lamp: one material slot of the renderer that draws all the lamps of its body.</summary>
/// <param name="Side">-1 on the left, 1 on the right, 0 for a pair that is drawn as one.</param>
/// <param name="Position">Where its light comes from, in the car's space.</param>
/// <param name="Slot">The slot of <paramref name="Renderer"/> whose material's emission lights the lamp.</param>
public sealed record CarLamp(Surface Kind, int Side, Vector3 Position, MeshRenderer Renderer, int Slot)
{
    public string Name => Side == 0 ? $"{Kind}" : $"{Kind} {(Side < 0 ? "Left" : "Right")}";
}
