/*
 * Fills a catalogue with builders for three assets (cars, settings and levels) and for one
 * template per row of a table of managers. Register hands the builders over under string keys, and
 * AddCreator later asks for the same templates by the same keys, so a creator object can list
 * them. The level catalogue is shared: LevelOn searches it by circuit name, and the level manager
 * receives it when its template is built.
 */
using TUVA.Advertising;
using TUVA.Content.Circuits;
using TUVA.Content.Sounds;
using TUVA.Core;
using TUVA.Data;
using TUVA.Helper;
using TUVA.Online;
using TUVA.SaveData;
using TUVA.Saving;
using TUVA.UI;

namespace TUVA.Content.Progress;

/// <summary>The persistent managers, and the assets that say what there is to earn and to buy.</summary>
public static class ManagerContent
{
    public const string LevelCatalogue = "Levels";

    /// <summary>
    /// Row order is the order of the creator's list. A row's name serves as template key, object
    /// name and, for rows that go through AddSaveable, save identifier.
    /// </summary>
    private static readonly (string Name, Action<SceneObject> Equip)[] Managers =
    [
        ("Saving", AddSaving),
        ("Cloud", AddCloud),
        ("PlatformLogin", manager => manager.Add<AppleLogin>()),
        ("Advertising", manager => manager.Add<ADS_Manager>()),
        ("FirstLogin", manager => manager.Add<ShowHideController>()),
        ("PlayerData", AddSaveable<PlayerDataManager>),
        ("LevelData", AddLevelData),
        ("GarageData", AddSaveable<GaragePurchasingDataManager>),
    ];

    public static void Register(Catalog catalog)
    {
        catalog.AddAsset(nameof(MZ_PlayerCars), BuildCarList);
        catalog.AddAsset(nameof(MZ_Settings), BuildSettings);
        catalog.AddAsset(LevelCatalogue, ReadLevels);
        foreach (var (name, equip) in Managers)
        {
            // Each pass of the loop has its own name and equip, so every stored builder keeps its
            // own row.
            catalog.AddTemplate(TemplateName(name), () => BuildManager(name, equip));
        }
    }

    /// <summary>Adds the object that creates the managers. It has to come before everything that needs them.</summary>
    public static void AddCreator() => new SceneObject("Game Data Creator").Add<GameDataCreator>(creator =>
        creator.objects = [.. Managers.Select(manager => Assets.Template(TemplateName(manager.Name)))]);

    /// <summary>The level raced on a circuit: the one whose key is the circuit's name.</summary>
    public static LevelDataSO LevelOn(CircuitPlace place) =>
        Assets.Load<LevelsSO>(LevelCatalogue).levels.FirstOrDefault(level => level.levelKeyStr == place.Name)
        ?? throw new InvalidDataException($"Progress/levels.json has no level with the key \"{place.Name}\".");

    /// <summary>
    /// Register and AddCreator both build keys here, so they cannot drift apart: "Saving" gives
    /// "Managers/Saving" in both.
    /// </summary>
    private static string TemplateName(string manager) => $"Managers/{manager}";

    /// <summary>A level's scene and picture are its circuit's, found by the level's key.</summary>
    private static LevelsSO ReadLevels()
    {
        var catalogue = ContentFiles.Read<LevelsSO>("Progress/levels.json");
        // The scene index and picture are overwritten for each level, so values for them in the
        // JSON have no effect.
        foreach (var level in catalogue.levels)
        {
            var circuit = Circuit.Named(level.levelKeyStr);
            (level.sceneIndex, level.appearenceSprite) = (circuit.BuildIndex, circuit.Picture);
        }

        return catalogue;
    }

    private static MZ_PlayerCars BuildCarList() => new()
    {
        playerCars = [.. ContentFiles.Read<Offer[]>("Progress/player-cars.json")
            .Select(offer => new MZ_PlayerCars.SelectablePlayerCars(offer.Template, offer.Price))],
    };

    private static MZ_Settings BuildSettings()
    {
        var settings = ContentFiles.Read<MZ_Settings>("Progress/game-settings.json");
        // Both soundtracks come from the sound bank, replacing whatever the JSON gave.
        settings.mainMenuSoundtrack = SoundBank.MenuMusic;
        settings.gameplaySoundtrack = SoundBank.RaceMusic;
        return settings;
    }

    private static SceneObject BuildManager(string name, Action<SceneObject> equip)
    {
        var manager = new SceneObject(name);
        manager.Add<TUVA_DontDestroyOnLoad>();
        // Equipping needs the object already named, because AddSaveable copies that name into the
        // save identifier.
        equip(manager);
        return manager;
    }

    private static void AddSaving(SceneObject manager)
    {
        manager.Add<JsonSavingSystem>();
        manager.Add<SavingWrapper>();
    }

    private static void AddCloud(SceneObject manager)
    {
        // The cloud manager is added first because the login below needs a reference to this very
        // instance.
        var cloud = manager.Add<CloudManager>();
        manager.Add<Cloud_LoadSaveProcessor>();
        manager.Add<FaceBookLogin>(login => login.cloudManager = cloud);
    }

    /// <summary>The manager's name becomes its member of the save file, so it must never change.</summary>
    private static void AddSaveable<T>(SceneObject manager) where T : Component, IJsonSaveable, new()
    {
        manager.Add<JsonSaveableEntity>(entity => entity.uniqueIdentifier = manager.Name);
        manager.Add<T>();
    }

    private static void AddLevelData(SceneObject manager)
    {
        AddSaveable<LevelDataManager>(manager);
        // AddSaveable has just added the component, which is why the lookup may assume it is
        // there.
        manager.Get<LevelDataManager>()!.levels = Assets.Load<LevelsSO>(LevelCatalogue);
    }

    /// <summary>
    /// The shape of one entry in the car list's JSON.
    /// </summary>
    private sealed record Offer(string Template, int Price);
}
