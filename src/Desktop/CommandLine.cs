/*
 * Declares the game's command-line options and turns a parsed command into LaunchOptions. Run goes
 * the whole way: it builds the root command, gives it the options through AddTo, has Parse throw
 * on a mistake, then invokes the action, which calls Read and hands the result to play. A program
 * with a command of its own calls AddTo, Parse and Read in that order on one instance, as values
 * are looked up by the option objects which that instance holds. The custom parsers put bad text
 * down as errors on the argument, where Parse finds them.
 */
using System.CommandLine;
using System.CommandLine.Parsing;
using TUVA.Protocol;

namespace TUVA.Desktop;

/// <summary>The game's options as they are typed.</summary>
public sealed class CommandLine
{
    /// <summary>
    /// Both ends are allowed, and the same bounds hold for width and height.
    /// </summary>
    private const int SmallestSide = 200, LargestSide = 8192;

    private readonly Option<string> dataFolder = new("--data-dir")
    {
        Description = "The folder for the saved game, the preferences and the log.",
        HelpName = "folder",
    };

    /// <summary>
    /// Nullable, so that a size left out reads as null and Read can fall back on the default.
    /// </summary>
    private readonly Option<(int Width, int Height)?> size = new("--size")
    {
        Description = "The size of the window; 1280x720 unless given.",
        HelpName = "WIDTHxHEIGHT",
        CustomParser = ParseSize,
    };

    private readonly Option<bool> fullscreen = new("--fullscreen") { Description = "Fill the screen." };

    private readonly Option<string> scene =
        new("--scene") { Description = "Start in this scene, not in the menu.", HelpName = "name" };

    private readonly Option<bool> touch = new("--touch")
    {
        Description = "Act as a phone: the mouse is a finger, the gamepad's right stick the tilt.",
    };

    private readonly Option<bool> gizmos = new("--gizmos") { Description = "Show colliders, waypoints and other workings." };

    private readonly Option<Uri?> server = new("--server")
    {
        Description = "Play on this server; without one the game hosts its own.",
        HelpName = "address",
        CustomParser = argument => ParseServer(argument, argument.Tokens[^1].Value),
    };

    private readonly Option<Dictionary<string, Uri>> regions = new("--region")
    {
        Description = "Use another server for the rooms of a region (eu, us or asia). May be repeated.",
        HelpName = "name=address",
        CustomParser = ParseRegions,
    };

    private readonly Option<bool> insecureSignIn = new("--allow-insecure-sign-in")
    {
        Description = "Let a password go to a server on another machine without HTTPS.",
    };

    /// <summary>Gives these options to a command, which may be that of another program that starts the game.</summary>
    public void AddTo(Command command)
    {
        // These must be the very objects that Read asks for; one left out here would be refused as
        // unknown when typed.
        foreach (var option in (Option[])[dataFolder, size, fullscreen, scene, touch, gizmos, server, regions, insecureSignIn])
        {
            command.Add(option);
        }
    }

    /// <summary>Parses a command, and reports the first mistake in it, if any, in one line.</summary>
    /// <exception cref="LaunchException">An option is unknown or has a bad value.</exception>
    public static ParseResult Parse(Command command, string[] arguments)
    {
        var parsed = command.Parse(arguments);
        return parsed.Errors is [var mistake, ..] ? throw new LaunchException($"{mistake.Message} See --help.") : parsed;
    }

    public LaunchOptions Read(ParseResult parsed)
    {
        var defaults = new LaunchOptions();
        // Null stands for an option not given: the folder, size and regions then take their
        // defaults, while the scene and server stay null. A flag not given is false.
        return new LaunchOptions
        {
            DataFolder = parsed.GetValue(dataFolder) ?? defaults.DataFolder,
            Width = parsed.GetValue(size)?.Width ?? defaults.Width,
            Height = parsed.GetValue(size)?.Height ?? defaults.Height,
            Fullscreen = parsed.GetValue(fullscreen),
            Scene = parsed.GetValue(scene),
            Touch = parsed.GetValue(touch),
            Gizmos = parsed.GetValue(gizmos),
            Server = parsed.GetValue(server),
            Regions = parsed.GetValue(regions) ?? defaults.Regions,
            AllowInsecureSignIn = parsed.GetValue(insecureSignIn),
        };
    }

    /// <summary>Answers --help and --version, or else plays. Returns the exit status.</summary>
    /// <exception cref="LaunchException">An option is unknown or has a bad value.</exception>
    public int Run(string[] arguments, Action<LaunchOptions> play)
    {
        var command = new RootCommand("TUVA Drive: circuit races and endless traffic.");
        AddTo(command);
        command.SetAction(parsed => play(Read(parsed)));
        // Parse comes first, so a bad option throws before anything is played. With the library's
        // own handler off, an exception from play reaches the caller instead of being printed and
        // turned into an exit status.
        return Parse(command, arguments).Invoke(new InvocationConfiguration { EnableDefaultExceptionHandler = false });
    }

    private static (int, int)? ParseSize(ArgumentResult argument)
    {
        var text = argument.Tokens[^1].Value;
        // "1280x720" gives two sides in range. "1280x720x2" gives three parts and "100x720" a side
        // below 200, so both go on to the error.
        if (text.Split('x', 'X') is [var across, var down] && IsSide(across, out var width) && IsSide(down, out var height))
        {
            return (width, height);
        }

        argument.AddError($"\"{text}\" is not a size such as 1280x720, with sides from {SmallestSide} to {LargestSide}.");
        return null;

        static bool IsSide(string digits, out int side) =>
            int.TryParse(digits, out side) && side is >= SmallestSide and <= LargestSide;
    }

    private static Dictionary<string, Uri> ParseRegions(ArgumentResult argument)
    {
        Dictionary<string, Uri> addresses = [];
        foreach (var token in argument.Tokens)
        {
            // Only the first equals sign splits, so the address may hold others.
            if (token.Value.Split('=', 2) is not [var region, var text])
            {
                argument.AddError($"\"{token.Value}\" is not a region such as eu=http://host:port.");
            }
            else if (ParseServer(argument, text) is { } address)
            {
                // A region given twice keeps the later address.
                addresses[region] = address;
            }
        }

        return addresses;
    }

    private static Uri? ParseServer(ArgumentResult argument, string text)
    {
        var port = text.Contains(':') ? "" : $":{BackendRoutes.DefaultPort}";
        var link = text.Contains("://") ? text : $"http://{text}{port}";
        if (Uri.TryCreate(link, UriKind.Absolute, out var address) && address.Scheme is "http" or "https")
        {
            return address;
        }

        argument.AddError($"\"{text}\" is not a server address such as http://host:port.");
        return null;
    }
}
