namespace TUVA.Content.Scenery;

/// <summary>
/// The part of a prop that turns: sails, blades or a wheel, modelled round an axle along z through its own origin.
/// </summary>
public sealed record Rotor(Model Model, Vector3 Hub, float DegreesPerSecond);
