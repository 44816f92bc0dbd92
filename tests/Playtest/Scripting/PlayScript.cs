using System.Reflection;
using System.Text.RegularExpressions;

namespace TUVA.Playtest.Scripting;

/// <summary>Runs the lines of a play: one command each, "#" for comments, double quotes round arguments with spaces.</summary>
public static partial class PlayScript
{
    private static readonly Dictionary<string, MethodInfo> Commands = typeof(PlayScript).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static))
        .Where(method => method.IsDefined(typeof(CommandAttribute)))
        .ToDictionary(method => method.GetCustomAttribute<CommandAttribute>()!.Name);

    /// <exception cref="PlayFailure">The line is wrong, or the game did not do what it says.</exception>
    public static void RunLine(TestGame game, string line)
    {
        if (Words(line) is not [var name, .. var words])
        {
            return;
        }

        var command = Commands.GetValueOrDefault(name)
            ?? throw new PlayFailure($"There is no command \"{name}\". There are: {string.Join(", ", Commands.Keys.Order())}.");
        var arguments = Arguments(command.GetParameters()[1..], words);
        command.Invoke(null, BindingFlags.DoNotWrapExceptions, null, [game, .. arguments], null);
    }

    private static string[] Words(string line) => [.. Word().Matches(line)
        .TakeWhile(match => !match.Value.StartsWith('#'))
        .Select(match => match.Groups["word"].Value)];

    private static IEnumerable<object?> Arguments(ParameterInfo[] parameters, string[] words)
    {
        if (words.Length > parameters.Length && parameters.LastOrDefault()?.ParameterType != typeof(string[]))
        {
            throw new PlayFailure("Too many arguments; put quotes round a text with spaces.");
        }

        return parameters.Select((parameter, i) =>
            parameter.ParameterType == typeof(string[]) ? words.Skip(i).ToArray()
            : i < words.Length ? Read(words[i], parameter.ParameterType)
            : parameter.HasDefaultValue ? parameter.DefaultValue
            : throw new PlayFailure($"The argument \"{parameter.Name}\" is missing."));
    }

    private static object Read(string word, Type type)
    {
        try
        {
            return type == typeof(Control) ? Control.FromPath(word) ?? Enum.Parse<Key>(word, ignoreCase: true)
                : type.IsEnum ? Enum.Parse(type, word, ignoreCase: true)
                : Convert.ChangeType(word, type);
        }
        catch (Exception exception) when (exception is FormatException or ArgumentException)
        {
            throw new PlayFailure($"\"{word}\" is not a {type.Name}.");
        }
    }

    [GeneratedRegex("\"(?<word>[^\"]*)\"|(?<word>\\S+)")]
    private static partial Regex Word();
}
