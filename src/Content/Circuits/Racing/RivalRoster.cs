namespace TUVA.Content.Circuits;

/// <summary>The computer's side of racing. Which rivals meet on a level is the level catalogue's choice.</summary>
/// <param name="Paces">How hard the rivals drive on each circuit.</param>
/// <param name="Online">The names of the cars that fill online rooms.</param>
public sealed record RivalRoster(Pace[] Paces, RivalDesign[] Cars, string[] Online, string[] Nicknames)
{
    public static RivalRoster Shipped { get; } = ContentFiles.Read<RivalRoster>("Circuits/Racing/rivals.json");
}
