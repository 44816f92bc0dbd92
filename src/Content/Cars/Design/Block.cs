namespace TUVA.Content.Cars;

/// <summary>A solid bolted to the body: a scoop, a mud flap, a lorry's box.</summary>
/// <param name="FromX">0 for one that spans the centre line.</param>
/// <param name="Outline">Its convex (z, y) side view, from the bottom front rearwards.</param>
public sealed record Block(Surface Surface, float FromX, float ToX, Vector2[] Outline, Color? Colour = null);
