namespace TUVA.Race;

/// <summary>Marks the triggers on and below its object as the finish line.</summary>
public sealed class MZ_RaceFinisher : Component;
