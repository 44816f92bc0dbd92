namespace TUVA.Content.Screens;

/// <summary>The typefaces. Each one's licence lies beside its file.</summary>
public static class Fonts
{
    /// <summary>
    /// For the names and words that players write, in any script of theirs: Latin, Greek and Cyrillic, then symbols and
    /// emoji, then Korean, then Chinese and Japanese, each read only when a character first needs it. What none of them
    /// has is drawn as one mark, the same in every style.
    /// </summary>
    public static readonly FontFallback Everything = new(
        () => Load("NotoSans-Bold", null),
        () => Load("Symbola", null),
        () => Load("HangulGothic-Bold", null),
        () => Load("DroidSansFallback", null));

    public static readonly Font Display = Load("BarlowCondensed-ExtraBoldItalic");
    public static readonly Font Heading = Load("BarlowCondensed-BoldItalic");
    public static readonly Font Body = Load("TitilliumWeb-SemiBold");
    public static readonly Font Strong = Load("TitilliumWeb-Bold");
    public static readonly Font Figures = Load("TitilliumWeb-BoldItalic");
    public static readonly Font Icons = Load("MaterialDesignIcons", null);

    private static Font Load(string name) => Load(name, Everything);

    private static Font Load(string name, FontFallback? fallback) =>
        new(ContentFiles.ReadBytes($"Screens/Fonts/{name}.ttf")) { Name = name, Fallback = fallback };
}
