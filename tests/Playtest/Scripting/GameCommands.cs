using System.CommandLine;
using TUVA.Desktop;
using TUVA.SaveData;

namespace TUVA.Playtest.Scripting;

/// <summary>Commands that run the game, and set the stage for a play.</summary>
public static class GameCommands
{
    [Command("wait")]
    public static void Wait(TestGame game, float seconds) => game.Run(seconds);

    [Command("scene")]
    public static void Scene(TestGame game, string name) => game.LoadScene(name);

    /// <summary>Starts anew on the same data folder: as before, or with the given --scene and --touch.</summary>
    [Command("restart")]
    public static void Restart(TestGame game, string[] options)
    {
        var gameOptions = new CommandLine();
        var command = new Command("restart");
        gameOptions.AddTo(command);
        var wanted = gameOptions.Read(CommandLine.Parse(command, options));
        game.Restart(options.Length == 0 ? null : game.Options with { Scene = wanted.Scene, Touch = wanted.Touch });
    }

    /// <summary>Starts anew on an empty data folder, with the same server.</summary>
    [Command("new-device")]
    public static void NewDevice(TestGame game) => game.Restart(game.Options with { DataFolder = game.NewDataFolder() });

    /// <summary>Stores a preference: a whole number, a fraction or a text, whichever the value looks like.</summary>
    [Command("prefer")]
    public static void Prefer(TestGame _, string key, string value)
    {
        if (int.TryParse(value, out var whole))
        {
            Prefs.SetInt(key, whole);
        }
        else if (float.TryParse(value, out var fraction))
        {
            Prefs.SetFloat(key, fraction);
        }
        else
        {
            Prefs.SetString(key, value);
        }
    }

    /// <summary>Makes a file of the data folder unreadable as JSON, as a broken disk would.</summary>
    [Command("damage")]
    public static void Damage(TestGame game, string file) => File.WriteAllText(Path.Combine(game.DataFolder, file), "{ \"Play");

    /// <summary>Keeps the game from writing the save file, as a full disk would, until <c>unblock-saves</c>.</summary>
    [Command("block-saves")]
    public static void BlockSaves(TestGame game) => Directory.CreateDirectory(SaveBlocker(game));

    [Command("unblock-saves")]
    public static void UnblockSaves(TestGame game) => Directory.Delete(SaveBlocker(game));

    [Command("earn")]
    public static void Earn(TestGame _, int money) => MZ_API.AddMoney(money);

    [Command("own-car")]
    public static void OwnCar(TestGame _, int index) => MZ_API.UnlockVehicle(index);

    [Command("open-level")]
    public static void OpenLevel(TestGame _, string key) => MZ_API.GetLevelDataManager()?.UnlockLevel(key);

    [Command("allow-error")]
    public static void AllowError(TestGame game, string text) => game.Log.AllowError(text);

    [Command("shot")]
    public static void Shot(TestGame game, string file) => game.Screenshot(file);

    [Command("texts")]
    public static void Texts(TestGame game) => Console.WriteLine(Describe(game));

    /// <summary>A folder where the game would write the save file's next text.</summary>
    private static string SaveBlocker(TestGame game) =>
        Path.Combine(game.DataFolder, $"saveFile.json.{Environment.ProcessId}.tmp");

    public static string Describe(TestGame game) => $"[{Scenes.Active.Name}] {string.Join(" | ", game.Texts)}";
}
