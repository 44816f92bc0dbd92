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
