/*
 * Starts and restarts the world of the save tests in a fixed order: the save text goes to disk,
 * the creator is added, frames run so that the managers exist, and then the save is loaded.
 */
using TUVA.Content;
using TUVA.Content.Progress;
using TUVA.Engine.Tests;
using TUVA.SaveData;

namespace TUVA.Game.Tests.SaveData;

/// <summary>A world that holds nothing but the persistent managers.</summary>
internal static class SaveWorld
{
    public static TestWorld Start(string? saveText = null)
    {
        var world = new TestWorld(GameContent.CreateCatalog());
        // Null writes no file; an empty string writes an empty one.
        if (saveText != null)
        {
            File.WriteAllText(world.SaveFile(), saveText);
        }

        CreateManagers(world);
        return world;
    }

    public static string SaveFile(this TestWorld world) => Path.Combine(world.DataFolder, "saveFile.json");

    public static void StartAgain(this TestWorld world)
    {
        world.Restart();
        CreateManagers(world);
    }

    private static void CreateManagers(TestWorld world)
    {
        ManagerContent.AddCreator();
        world.RunFrames();
        MZ_API.Load();
    }
}
