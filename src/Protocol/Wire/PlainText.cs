namespace TUVA.Protocol;

/// <summary>Makes text that one player typed fit to be shown to another.</summary>
public static class PlainText
{
    /// <summary>One trimmed line of at most <paramref name="longest"/> characters, without control characters.</summary>
    public static string Line(string text, int longest)
    {
        var line = string.Concat(text.Where(character => !char.IsControl(character))).Trim();
        if (line.Length <= longest)
        {
            return line;
        }

        var cutsAPair = char.IsHighSurrogate(line[longest - 1]);
        return line[..(cutsAPair ? longest - 1 : longest)].TrimEnd();
    }
}
