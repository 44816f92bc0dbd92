namespace TUVA.UI;

/// <summary>Marks the canvas of the menu scene.</summary>
public sealed class MZ_MainMenuCanvas : Component;
