namespace TUVA.Game.Tests.SaveData;

/// <summary>
/// Stops the game's writes before one step that changes the disk, as a kill there would, and keeps the player's files as the
/// next start finds them.
/// </summary>
internal sealed class Kill : IDisposable
{
    private static readonly string[] PlayersFiles = ["saveFile.json", "preferences.json"];

    private int stepsLeft;

    /// <param name="step">The number of steps that are taken before the kill.</param>
    public Kill(string dataFolder, int step)
    {
        stepsLeft = step;
        SafeFile.BeforeStep = _ =>
        {
            if (stepsLeft-- == 0)
            {
                Disk = FilesAfterRestart(dataFolder);
                throw new KilledException();
            }
        };
    }

    /// <summary>What the next start finds, once the kill came; none while it has not.</summary>
    public Dictionary<string, string>? Disk { get; private set; }

    /// <summary>Runs what the player does, which the kill may cut short.</summary>
    public void During(Action action)
    {
        try
        {
            action();
        }
        catch (KilledException)
        {
        }
    }

    public void Dispose() => SafeFile.BeforeStep = null;

    /// <summary>The texts of the player's files, as a start in this folder leaves them before it reads them.</summary>
    public static Dictionary<string, string> FilesAfterRestart(string dataFolder)
    {
        var copy = Directory.CreateTempSubdirectory("tuva-kill-");
        try
        {
            // The lock is held, and what it would tell the next start is that the game is gone.
            foreach (var file in Directory.GetFiles(dataFolder).Where(file => Path.GetFileName(file) != "game.lock"))
            {
                File.Copy(file, Path.Combine(copy.FullName, Path.GetFileName(file)));
            }

            SafeFile.Recover(copy.FullName);
            return PlayersFiles.ToDictionary(name => name, name => File.Exists(Path.Combine(copy.FullName, name))
                ? File.ReadAllText(Path.Combine(copy.FullName, name))
                : "");
        }
        finally
        {
            copy.Delete(recursive: true);
        }
    }

    private sealed class KilledException : Exception;
}
