namespace TUVA.Content.Effects;

/// <summary>How a kind of ground shows a skid.</summary>
/// <param name="Cloud">The colour of the smoke or dust.</param>
/// <param name="Rate">Puffs a second from each wheel.</param>
/// <param name="Lifetime">Seconds.</param>
/// <param name="Growth">How many times larger a puff ends than it begins.</param>
/// <param name="Rise">Metres a second squared, upwards.</param>
/// <param name="Mark">How much the hardest skid darkens the ground, from 0 to 1.</param>
internal sealed record GroundLook(Color Cloud, float Rate, float Lifetime, float Growth, float Rise, float Mark);
