using System.Diagnostics;
using TUVA.Desktop;
using TUVA.Playtest;

namespace TUVA.Game.Tests.Desktop;

public sealed class LaunchTests
{
    [Theory]
    [InlineData("--size 12", "is not a size")]
    [InlineData("--colour red", "--colour")]
    [InlineData("--server ftp://host", "is not a server address")]
    [InlineData("--scene Nowhere", "There is no scene \"Nowhere\"")]
    [InlineData("--data-dir /dev/null/folder", "cannot be written")]
    [InlineData("", "display")]
    public async Task A_game_that_cannot_start_says_why_in_one_line(string options, string reason)
    {
        var folder = Directory.CreateTempSubdirectory("tuva-launch-");
        var start = new ProcessStartInfo("dotnet", $"\"{typeof(GameSession).Assembly.Location}\" {options}")
        {
            RedirectStandardError = true,
        };
        start.Environment["XDG_DATA_HOME"] = folder.FullName;
        start.Environment.Remove("DISPLAY");
        start.Environment.Remove("WAYLAND_DISPLAY");

        using var game = Process.Start(start)!;
        var lines = (await game.StandardError.ReadToEndAsync()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        await game.WaitForExitAsync();
        folder.Delete(recursive: true);

        Assert.Contains(reason, Assert.Single(lines));
        Assert.Equal(1, game.ExitCode);
    }

    [Theory]
    [InlineData(false, "cannot open shared object file")]
    [InlineData(true, "file too short")]
    public async Task A_system_that_cannot_load_the_graphics_library_is_told_so_and_the_log_keeps_the_cause(
        bool broken, string cause)
    {
        var folder = Directory.CreateTempSubdirectory("tuva-native-");
        var game = CopyWithoutGraphicsLibrary(Path.GetDirectoryName(typeof(GameSession).Assembly.Location)!, folder, broken);
        var data = Path.Combine(folder.FullName, "data");
        var start = new ProcessStartInfo("dotnet", $"\"{game}\" --data-dir \"{data}\"") { RedirectStandardError = true };

        using var process = Process.Start(start)!;
        var lines = (await process.StandardError.ReadToEndAsync()).Split('\n', StringSplitOptions.RemoveEmptyEntries);
        await process.WaitForExitAsync();
        var log = await File.ReadAllTextAsync(Path.Combine(data, "game.log"));
        folder.Delete(recursive: true);

        // The first scene's warnings may come before it, as at every start, but no trace of the exception.
        Assert.Contains("graphics library could not be loaded. It needs 64-bit Linux with glibc 2.35", lines[^1]);
        Assert.DoesNotContain(lines, line => line.Contains("Exception"));
        Assert.Equal(1, process.ExitCode);
        Assert.Contains("DllNotFoundException", log);
        Assert.Contains(cause, log);
    }

    /// <summary>Puts every file of the game into the folder, but the graphics library, which is missing or empty.</summary>
    private static string CopyWithoutGraphicsLibrary(string from, DirectoryInfo to, bool broken)
    {
        foreach (var file in Directory.EnumerateFiles(from, "*", SearchOption.AllDirectories))
        {
            var copy = Path.Combine(to.FullName, Path.GetRelativePath(from, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            var name = Path.GetFileName(file);
            if (name == "libraylib.so")
            {
                if (broken)
                {
                    File.Create(copy).Dispose();
                }
            }
            else if (name.StartsWith("TuvaDrive.", StringComparison.Ordinal))
            {
                // The host finds the rest beside the real file of the game, so that one is copied.
                File.Copy(file, copy);
            }
            else
            {
                File.CreateSymbolicLink(copy, file);
            }
        }

        return Path.Combine(to.FullName, Path.GetFileName(typeof(GameSession).Assembly.Location));
    }

    [Fact]
    public void A_second_copy_on_the_same_data_folder_is_refused_and_one_on_another_folder_is_not()
    {
        var folder = Directory.CreateTempSubdirectory("tuva-launch-").FullName;
        using (var first = new TestGame(new LaunchOptions { DataFolder = folder }))
        {
            var refused = Assert.Throws<LaunchException>(() => new GameSession(first.Options));
            Assert.StartsWith("Another copy of the game is using the data folder", refused.Message);
            new DataFolderLock(first.NewDataFolder()).Dispose();
        }

        new DataFolderLock(folder).Dispose();
        Directory.Delete(folder, recursive: true);
    }
}
