using System.Collections.Concurrent;

namespace TUVA.Content.Cars;

/// <summary>
/// The vehicles of the traffic, in seven draws each. A kind is modelled on first use, by whichever thread asks.
/// </summary>
public static class TrafficModels
{
    private static readonly ConcurrentDictionary<TrafficKind, Lazy<TrafficModel>> Modelled = new();

    /// <summary>Makes a vehicle without colliders, in the given paint or else in its kind's usual one.</summary>
    public static TrafficBody Build(TrafficKind kind, Color? paint, SceneObject? parent) =>
        Modelled.GetOrAdd(kind, _ => new(() => new TrafficModel(Design(kind)))).Value.Create(paint, parent);

    private static CarDesign Design(TrafficKind kind) =>
        ContentFiles.Read<CarDesign>($"Cars/Traffic/{kind.ToString().ToLowerInvariant()}.json");
}
