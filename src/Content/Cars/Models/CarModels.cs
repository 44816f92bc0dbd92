using System.Collections.Concurrent;

namespace TUVA.Content.Cars;

/// <summary>The models of the cars that players drive. Each is modelled on first use, by whichever thread asks.</summary>
public static class CarModels
{
    public static readonly IReadOnlyList<string> Ids =
        ["hatch", "saloon", "pickup", "coupe", "muscle", "rally", "tourer", "supercar"];

    private static readonly ConcurrentDictionary<string, Lazy<CarModel>> Modelled = new();

    public static CarDesign Design(string id) => ContentFiles.Read<CarDesign>($"Cars/Shapes/{id}.json");

    /// <summary>Has worker threads model them all, for a scene that is about to need them all.</summary>
    public static void Prepare() => _ = Task.Run(() => Parallel.ForEach(Ids, id => Build(id)));

    public static CarModel Build(string id) => Modelled.GetOrAdd(id, _ => new(() => new CarModel(Design(id)))).Value;
}
