namespace TUVA.UI;

/// <summary>Marks the main panel.</summary>
public sealed class MainMenu : Component;
