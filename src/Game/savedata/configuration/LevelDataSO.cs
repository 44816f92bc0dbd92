using TUVA.Vehicle;

namespace TUVA.Data;

/// <summary>One race level: its track, rivals, price and rewards.</summary>
public sealed class LevelDataSO : Asset
{
    /// <summary>Names the level in save files, so it must never change.</summary>
    public string levelKeyStr = "";

    /// <summary>The experience to gain on the level before this one in order to unlock it by play.</summary>
    public int requiredRP_ToLock;

    public bool openAsDefault;
    public int price;
    public int sceneIndex;

    /// <summary>The names of the rivals' templates, which are built only when the level is raced.</summary>
    public string[] botCars = [];

    public int targetLap = 1;

    /// <summary>The name of the level card's picture.</summary>
    public string appearenceSprite = "";

    public string UI_Name = "";

    /// <summary>By finishing position, first place first.</summary>
    public int[] xpRewards = new int[10];

    /// <inheritdoc cref="xpRewards"/>
    public int[] moneyRewards = new int[10];

    public string GetLevelKey() => levelKeyStr;

    public int GetRequiredXPToLock() => requiredRP_ToLock;

    public bool IsOpenAsDefault() => openAsDefault;

    public int GetPrice() => price;

    public int GetSceneIndex() => sceneIndex;

    public KOVA_CarController[] GetBotCars() => [.. botCars.Select(name => Assets.Template(name).Get<KOVA_CarController>()!)];

    public int GetTargetLap() => targetLap;

    public Sprite? GetLevelAppearence() => Assets.Find<Sprite>(appearenceSprite);

    public string Get_UI_Name() => UI_Name;

    /// <summary>The experience for a finishing position counted from 1; 0 beyond the table.</summary>
    public int GetRewardXP(int order) => xpRewards.ElementAtOrDefault(order - 1);

    /// <summary>The money for a finishing position counted from 1; 0 beyond the table.</summary>
    public int GetRewardMoney(int order) => moneyRewards.ElementAtOrDefault(order - 1);
}
