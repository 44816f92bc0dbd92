using Newtonsoft.Json.Linq;

namespace TUVA.Playtest.Scripting;

/// <summary>Commands that fail unless the game shows, logs or stores something.</summary>
public static class CheckCommands
{
    [Command("until")]
    public static void Until(TestGame game, string text, float seconds = 10) => game.Until(text, seconds);

    [Command("until-log")]
    public static void UntilLog(TestGame game, string text, float seconds = 10) => game.UntilLog(text, seconds);

    [Command("until-scene")]
    public static void UntilScene(TestGame game, string name, float seconds = 10) =>
        game.RunUntil(() => Scenes.Active.Name == name, seconds, $"The scene \"{name}\"");

    [Command("until-absent")]
    public static void UntilAbsent(TestGame game, string text, float seconds = 10) =>
        game.RunUntil(() => !game.Shows(text), seconds, $"The end of the text \"{text}\"");

    [Command("absent")]
    public static void Absent(TestGame game, string text) => Require(!game.Shows(text), $"\"{text}\" is visible.");

    /// <summary>
    /// Fails when the text is not shown, or when the plate of a shown text lies over any other text, as a toast over a title
    /// would.
    /// </summary>
    [Command("clear")]
    public static void Clear(TestGame _, string text)
    {
        var labels = InterfaceSystem.Current.VisibleLabels().ToList();
        var shown = labels.Where(label => label.Text.Contains(text, StringComparison.OrdinalIgnoreCase)).ToList();
        Require(shown.Count > 0, $"\"{text}\" is not visible.");
        foreach (var label in shown)
        {
            var plate = label.Owner.Parent?.Get<Element>() ?? label.Element;
            var covered = labels.Where(other => !other.Owner.IsWithin(plate.Owner))
                .Where(other => !plate.ScreenRect.Overlap(other.Element.ScreenRect).IsEmpty)
                .Select(other => $"\"{other.Text}\"");
            Require(!covered.Any(), $"\"{label.Text}\" lies over {string.Join(", ", covered)}.");
        }
    }

    /// <summary>Fails when the text is not shown, or when it is set smaller than its style to fit its place.</summary>
    [Command("full-size")]
    public static void FullSize(TestGame _, string text)
    {
        var shown = InterfaceSystem.Current.VisibleLabels()
            .Where(label => label.Text.Contains(text, StringComparison.OrdinalIgnoreCase)).ToList();
        Require(shown.Count > 0, $"\"{text}\" is not visible.");
        Require(!shown.Any(label => label.IsShrunk), $"\"{text}\" is set smaller to fit its place.");
    }

    /// <summary>
    /// Checks a member of the save file on disk, wherever it is nested, as in <c>saved playerMoney > 10000</c>,
    /// <c>saved LevelUnlockData.coast = true</c> or <c>saved vehiclesList has hatch</c>.
    /// </summary>
    [Command("saved")]
    public static void Saved(TestGame game, string member, string relation, string value)
    {
        var file = Path.Combine(game.DataFolder, "saveFile.json");
        Require(File.Exists(file), "There is no save file.");
        var stored = JObject.Parse(File.ReadAllText(file)).SelectTokens($"$..{member}").FirstOrDefault()
            ?? throw new PlayFailure($"The save file has no {member}.");
        var holds = relation switch
        {
            "=" => stored.ToString().Equals(value, StringComparison.OrdinalIgnoreCase),
            ">" => (double)stored > double.Parse(value),
            "<" => (double)stored < double.Parse(value),
            "has" => stored.Values<string>().Contains(value),
            _ => throw new PlayFailure("The relation is one of =, >, < and has."),
        };
        Require(holds, $"{member} is {stored}.");
    }

    public static void Require(bool condition, string otherwise)
    {
        if (!condition)
        {
            throw new PlayFailure(otherwise);
        }
    }
}
