/*
 * Lists the endless roads in one fixed table, each pairing a scene's build index with the name,
 * summary and weather icon that stand for it.
 */
using TUVA.UI.GameMode;

namespace TUVA.Content.Screens;

/// <summary>How the menu presents one of the endless roads.</summary>
internal sealed record EndlessMap(int BuildIndex, string Name, string Summary, Icon Weather)
{
    public static readonly EndlessMap[] All =
    [
        new(ModeSelectionPanel.SunnyForestScene, "Sunny Forest", "A clear summer's day", Icons.Sun),
        new(ModeSelectionPanel.RainyForestScene, "Rainy Forest", "A downpour at dusk", Icons.Rain),
        new(ModeSelectionPanel.SnowScene, "Snow", "Through the white hills", Icons.Snow),
        new(ModeSelectionPanel.DesertScene, "Desert", "Heat, dust and distance", Icons.Terrain),
    ];

    /// <summary>
    /// Name is also part of the asset path, so "Rainy Forest" loads "Pictures/Rainy Forest"; a
    /// renamed road needs a picture of that name.
    /// </summary>
    public Sprite Picture => Assets.Load<Sprite>($"Pictures/{Name}");
}
