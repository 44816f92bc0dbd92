namespace TUVA.Server.Http;

internal static class Identifiers
{
    public static bool IsPlain(string text) =>
        text.All(letter => char.IsAsciiLetterOrDigit(letter) || letter is '_' or '-' or '.');

    /// <summary>The name of a statistic or of a user data entry, or a refusal.</summary>
    public static string Key(string text)
    {
        Refusal.Unless(
            text.Length is > 0 and <= BackendLimits.LongestKey && IsPlain(text),
            $"A key has 1 to {BackendLimits.LongestKey} letters, digits, dots, dashes or _.");
        return text;
    }
}
