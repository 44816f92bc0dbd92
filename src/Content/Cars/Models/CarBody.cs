namespace TUVA.Content.Cars;

/// <summary>The objects of one car's body. Each bumper's origin is its middle; all else is in the car's space.</summary>
/// <param name="Paint">The material of everything that a respray changes.</param>
/// <param name="StockSpoiler">The spoiler the car is sold with, which a bought spoiler replaces.</param>
public sealed record CarBody(
    SceneObject Root,
    Material Paint,
    MeshRenderer Shell,
    MeshRenderer FrontBumper,
    MeshRenderer RearBumper,
    MeshRenderer? StockSpoiler,
    IReadOnlyList<CarLamp> Lamps);
