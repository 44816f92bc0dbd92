namespace TUVA.Race;

/// <summary>The rivals of online races, and the names of all rivals.</summary>
public sealed class MZ_BotCars : Asset
{
    public SelectableAIBotCars[] AICars = [];

    public string[] botNicknames = [];

    public static MZ_BotCars? Instance => Assets.Find<MZ_BotCars>(nameof(MZ_BotCars));

    /// <param name="car">The name of the car's template within <see cref="RaceProtocol.RivalCarFolder"/>.</param>
    public sealed record SelectableAIBotCars(string car);
}
