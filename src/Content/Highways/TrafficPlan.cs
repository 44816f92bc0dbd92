using TUVA.Content.Cars;

namespace TUVA.Content.Highways;

/// <summary>The traffic of every highway, and the metres from the camera at which it comes and goes.</summary>
internal sealed record TrafficPlan(float Behind, float NearestSpawn, float FarthestSpawn, TrafficPlan.Vehicles[] Fleet)
{
    public static TrafficPlan Read() => ContentFiles.Read<TrafficPlan>("Highways/traffic.json");

    /// <param name="Mass">Kilograms.</param>
    /// <param name="TopSpeed">Metres a second.</param>
    /// <param name="Paints">There is one vehicle in each.</param>
    public sealed record Vehicles(TrafficKind Kind, float Mass, float TopSpeed, Color[] Paints);
}
