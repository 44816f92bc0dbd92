using TUVA.Content.Scenery;

namespace TUVA.Content.Circuits;

/// <summary>What a circuit's file holds.</summary>
public sealed record CircuitDefinition(TrackDefinition Track, LandscapeDefinition Landscape);
