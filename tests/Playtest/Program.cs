/*
 * Runs a play against a test game, or one of two benchmark modes, and turns the outcome into the
 * process's exit code. The first argument picks the mode, and whatever is not a benchmark goes to
 * the command-line parser. That builds the game from the options, then feeds it the script line by
 * line until the script ends or a line fails. A failing line is reported where it is read, while
 * failures outside the script's lines travel up to the entry point.
 */
using System.CommandLine;
using TUVA.Desktop;
using TUVA.Playtest.Benchmarks;
using TUVA.Playtest.Scripting;

namespace TUVA.Playtest;

internal static class Program
{
    private const int Failure = 1;

    private static int Main(string[] arguments)
    {
        try
        {
            switch (arguments)
            {
                // Matches "bench" alone too, with no figures. A play whose file has this very name
                // needs a path such as ./bench.
                case ["bench", .. var figures]:
                    return Bench.Run(figures);
                case ["relay-host"]:
                    RelayRoomsBenchmark.Host();
                    return 0;
                default:
                    return RunCommandLine(arguments);
            }
        }
        catch (Exception exception) when (exception is LaunchException or PlayFailure or FileNotFoundException)
        {
            Console.Error.WriteLine(exception.Message);
            return Failure;
        }
    }

    private static int RunCommandLine(string[] arguments)
    {
        var file = new Argument<string>("file") { Description = "The play; - reads it from standard input." };
        var window = new Option<bool>("--window") { Description = "Open a window for the shots.", Arity = ArgumentArity.Zero };
        var seed = new Option<int?>("--seed") { Description = "The random seed; 1 unless given." };
        var showLog = new Option<bool>("--log") { Description = "Print the game's log.", Arity = ArgumentArity.Zero };
        var command = new RootCommand("Plays TUVA Drive by script.") { file, window, seed, showLog };
        var gameOptions = new CommandLine();
        gameOptions.AddTo(command);
        command.SetAction(parsed =>
        {
            if (parsed.GetValue(showLog))
            {
                Log.Written += (level, text) => Console.WriteLine($"{level}: {text}");
            }

            var path = parsed.GetRequiredValue(file);
            // Opened before the game is built, so a missing file ends the run without starting
            // one.
            using var script = path == "-" ? Console.In : File.OpenText(path);
            var options = gameOptions.Read(parsed) with { Seed = parsed.GetValue(seed) };
            using var game = new TestGame(options, parsed.GetValue(window));
            return Play(game, script, path);
        });
        // With the library's own handler off, exceptions from the action reach the catch in Main,
        // which prints only the message and returns 1.
        return CommandLine.Parse(command, arguments)
            .Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    private static int Play(TestGame game, TextReader script, string path)
    {
        // Blank lines count too, so the number reported matches the script's own line.
        for (var number = 1; script.ReadLine() is { } line; number++)
        {
            try
            {
                PlayScript.RunLine(game, line);
            }
            catch (PlayFailure failure)
            {
                Console.Error.WriteLine($"{path}:{number}: {line.Trim()}\n{failure.Message}\n{GameCommands.Describe(game)}");
                return Failure;
            }
        }

        return 0;
    }
}
