/*
 * Describes a painted view for each circuit and endless road and registers it with the asset
 * catalogue under the name its users ask for. Register pairs circuits with painters by name and
 * adds the highways from their own list; a painter runs only when the catalogue calls the function
 * it was given. Each painter chains Postcard calls from the back of the view to the front, because
 * later shapes cover earlier ones. Road must come before pines, palms, cacti, containers and
 * street lamps, which take their places from its bend.
 */
using TUVA.Content.Circuits;

namespace TUVA.Content.Screens;

/// <summary>A picture of each circuit and endless road, for its card and its loading screen.</summary>
internal static class PlacePictures
{
    /// <summary>By the circuit's name.</summary>
    private static readonly Dictionary<string, Func<Postcard>> Circuits = new()
    {
        ["parkland"] = Parkland,
        ["coast"] = Coast,
        ["canyon"] = Canyon,
        ["harbour"] = Harbour,
        ["mountain"] = Mountain,
        ["city"] = City,
    };

    /// <summary>By the map's name.</summary>
    private static readonly (string Name, Func<Postcard> Paint)[] Highways =
    [
        ("Sunny Forest", SunnyForest), ("Rainy Forest", RainyForest), ("Snow", Snow), ("Desert", Desert),
    ];

    public static void Register(Catalog catalog)
    {
        foreach (var place in Circuit.Places)
        {
            // A circuit without a painter stops the registration at once, instead of failing later
            // when its card is shown.
            var paint = Circuits.GetValueOrDefault(place.Name)
                ?? throw new InvalidOperationException($"There is no card painted for the circuit \"{place.Name}\".");
            catalog.AddAsset(place.Picture, () => paint().Picture);
        }

        foreach ((var name, var paint) in Highways)
        {
            // The name is part of the asset's path, so renaming a highway here also changes the
            // path it is found under.
            catalog.AddAsset($"Pictures/{name}", () => paint().Picture);
        }
    }

    /// <summary>
    /// The number is the seed for the random details. Keeping it and the order of the calls keeps
    /// the picture the same.
    /// </summary>
    private static Postcard Parkland() => new Postcard(1)
        .Sky("#2E7BE0", "#7DB7F0", "#D8ECF8").Sun(42, 44, 14, "#FFF3CF")
        .Clouds("#F4F9FF", (-48, 72, 24), (150, 58, 32), (-170, 46, 28))
        .Peaks("#8FB0CF", "#7A9DC0", 62).Hills("#4C8F6A", 26).Ground("#5FAE48", "#2F7D33")
        .Road(14, isCircuit: true).Pines(40, "#237043", "#175233");

    private static Postcard Coast() => new Postcard(2)
        .Sky("#2C62B8", "#F2A58C", "#FFD98A").Sun(-14, 120, 22, "#FFF1C4")
        .Clouds("#FFD9C2", (44, 66, 24), (-140, 80, 30), (170, 96, 22))
        .Sea("#1F7FA8", "#3CC4C9", 26).Ground("#F0D596", "#D9AE68")
        .Road(-16, isCircuit: true).Palms(14, "#6B4630", "#1E7350");

    /// <summary>
    /// The low, pale mesas are painted first, so that the taller, darker ones of the second call
    /// stand in front of them.
    /// </summary>
    private static Postcard Canyon() => new Postcard(3)
        .Sky("#5A2C85", "#D9626A", "#FFB063").Sun(20, 92, 26, "#FFF1CF")
        .Mesas("#D9764F", "#C2603F", (-130, 60, 44), (8, 36, 36), (150, 70, 50))
        .Mesas("#B8492C", "#8A3020", (-66, 50, 84), (72, 44, 66), (-205, 56, 98), (215, 60, 88))
        .Ground("#D9813F", "#B45A2A").Road(16, isCircuit: true).Cacti(10, "#46602F");

    /// <summary>
    /// The sea rises 14 units above the horizon and hides the feet of the towers; the cranes come
    /// after it and stand in front.
    /// </summary>
    private static Postcard Harbour() => new Postcard(4)
        .Sky("#1878C8", "#6DBDE6", "#D3EEF5").Sun(-46, 40, 12, "#FFF6DA")
        .Clouds("#F1F8FC", (40, 44, 22), (-160, 66, 30), (180, 50, 26))
        .Towers("#93B8D0", 58).Sea("#1E88AD", "#2AA5C0", 14).Cranes("#D9482F", (-42, 96), (52, 68), (-180, 80), (160, 100))
        .Ground("#8C95A3", "#646D7D").Road(-12, isCircuit: true).Containers(26, "#D9482F", "#1F74C4", "#F2A81D", "#2E9E6B");

    /// <summary>
    /// The snowflakes come last and reach down to 270, the full height, so they fall in front of
    /// everything.
    /// </summary>
    private static Postcard Mountain() => new Postcard(5)
        .Sky("#3F6DB3", "#9DBDE3", "#E6EEF8").Sun(48, 34, 10, "#FFFFFF")
        .Peaks("#7F96BA", "#5C739C", 118, "#FFFFFF").Hills("#CFDDF0", 26).Ground("#F4F8FE", "#C3D4EC")
        .Road(18, isCircuit: true, "#3A4152").Pines(30, "#DDEBF3", "#2C5A56").Specks(90, "#FFFFFFD0", 270, 1.2f);

    /// <summary>
    /// The stars come before the towers, which hide those behind them. The taller row has no
    /// windows and shows above the lit one.
    /// </summary>
    private static Postcard City() => new Postcard(6)
        .Sky("#0A0A2E", "#35195F", "#B0388A").Specks(70, "#FFFFFFC0", 90, 0.7f).Sun(44, 32, 9, "#E6ECFF")
        .Towers("#34206B", 112).Towers("#161238", 84, "#FFD67A").Ground("#1B1836", "#0E0D20")
        .Road(-14, isCircuit: true, "#23243A").StreetLamps("#FFE2A3");

    /// <summary>
    /// The endless roads swing by only 3 units either way, against 12 to 18 for the circuits, and
    /// so look nearly straight.
    /// </summary>
    private static Postcard SunnyForest() => new Postcard(7)
        .Sky("#2A86E6", "#86C4F5", "#E6F5F2").Sun(-60, 46, 16, "#FFF3C4")
        .Clouds("#FFFFFF", (56, 64, 30), (-170, 84, 26), (190, 40, 24))
        .Hills("#86B7A8", 56).Hills("#3F8C5C", 28).Ground("#67B548", "#35862F")
        .Road(3, isCircuit: false).Pines(64, "#2A8044", "#195C33");

    /// <summary>
    /// A length of 18 turns the specks into streaks of rain.
    /// </summary>
    private static Postcard RainyForest() => new Postcard(8)
        .Sky("#1B2238", "#414B68", "#C08A72")
        .Clouds("#2E3752", (-70, 54, 60), (70, 40, 70), (-200, 70, 50), (200, 76, 54))
        .Hills("#4B5568", 54).Hills("#27404A", 28).Ground("#264538", "#132820")
        .Road(-3, isCircuit: false, "#222838").Pines(64, "#17402F", "#0E2A22").Specks(170, "#C9DAF060", 260, 0.8f, length: 18);

    private static Postcard Snow() => new Postcard(9)
        .Sky("#7C9CC8", "#BDD0E8", "#F1F5FB").Sun(54, 58, 13, "#FFFFFF")
        .Peaks("#A3B6D3", "#8499BD", 76, "#FFFFFF").Hills("#DCE7F5", 24).Ground("#FAFCFF", "#CBDAEF")
        .Road(3, isCircuit: false, "#454D60").Pines(48, "#E4EFF6", "#35625F").Specks(150, "#FFFFFFE0", 270, 1.4f);

    /// <summary>
    /// The low hills come after the mesas and cover the lower part of their slopes.
    /// </summary>
    private static Postcard Desert() => new Postcard(10)
        .Sky("#2F8FD6", "#9FD0E6", "#FCE7BC").Sun(-36, 52, 19, "#FFF8DC")
        .Mesas("#D99468", "#BD7550", (70, 50, 52), (-92, 34, 38), (-190, 64, 60), (196, 40, 44))
        .Hills("#E8B570", 14).Ground("#F0C67E", "#D99A4E").Road(-3, isCircuit: false, "#3A3840").Cacti(18, "#4A7A3C");
}
