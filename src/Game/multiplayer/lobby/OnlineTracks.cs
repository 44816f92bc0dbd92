using TUVA.Data;
using TUVA.Protocol;
using TUVA.Race;
using TUVA.SaveData;

namespace TUVA.Multiplayer;

/// <summary>The circuits that rooms race on. They are open to everybody, whatever each player has unlocked.</summary>
public static class OnlineTracks
{
    public static IReadOnlyList<string> SceneNames { get; } = ["Scene_1", "Scene_2", "Scene_3"];

    /// <summary>The room's track, unless it names none or one that is not raced online.</summary>
    public static SceneRecipe? Of(PropertySet room) =>
        room.Get(RaceProtocol.SceneKey, "") is var name && SceneNames.Contains(name) ? Catalog.FindScene(name) : null;

    public static string SceneName(int buildIndex) => Catalog.FindScene(buildIndex)?.Name ?? "";

    public static LevelDataSO? LevelAt(int buildIndex) =>
        MZ_API.GetLevelDataManager()?.levels.GetLevels().FirstOrDefault(level => level.sceneIndex == buildIndex);

    /// <summary>The name under which players know the room's track, or else what the room calls it.</summary>
    public static string Title(PropertySet room) =>
        (Of(room) is { } track ? LevelAt(track.BuildIndex)?.UI_Name : null) ?? room.Get(RaceProtocol.SceneKey, "");

    private static Catalog Catalog => World.Current.Settings.Catalog;
}
