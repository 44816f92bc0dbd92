namespace TUVA.Content.Screens;

/// <summary>The typefaces. Each one's licence lies beside its file.</summary>
public static class Fonts
{
    public static readonly Font Display = Load("BarlowCondensed-ExtraBoldItalic");
    public static readonly Font Heading = Load("BarlowCondensed-BoldItalic");
    public static readonly Font Body = Load("TitilliumWeb-SemiBold");
    public static readonly Font Strong = Load("TitilliumWeb-Bold");
    public static readonly Font Figures = Load("TitilliumWeb-BoldItalic");
    public static readonly Font Icons = Load("MaterialDesignIcons");

    private static Font Load(string name) => new(ContentFiles.ReadBytes($"Screens/Fonts/{name}.ttf")) { Name = name };
}
