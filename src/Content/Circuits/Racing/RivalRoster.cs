namespace TUVA.Content.Circuits;

/// <summary>The computer's side of racing. Which rivals meet on a level is the level catalogue's choice.</summary>
/// <param name="Paces">How hard the rivals drive on each circuit, by its name.</param>
/// <param name="Online">The names of the cars that fill online rooms.</param>
public sealed record RivalRoster(Dictionary<string, Pace> Paces, RivalDesign[] Cars, string[] Online, string[] Nicknames)
{
    public static RivalRoster Shipped { get; } = ContentFiles.Read<RivalRoster>("Circuits/Racing/rivals.json");

    public Pace PaceOn(CircuitPlace place) => Paces.TryGetValue(place.Name, out var pace)
        ? pace
        : throw new InvalidDataException($"Circuits/Racing/rivals.json gives no pace for the circuit \"{place.Name}\".");
}
