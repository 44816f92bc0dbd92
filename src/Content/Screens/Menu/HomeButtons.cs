namespace TUVA.Content.Screens;

/// <summary>The buttons of the main panel that lead to other panels.</summary>
public sealed record HomeButtons(
    Button Race,
    Button Endless,
    Button Online,
    Button Garage,
    Button Leaderboard,
    Button Credits,
    Button Settings,
    Button Paint,
    Button Decal,
    Button Engine);
