namespace TUVA.Race;

/// <summary>
/// Heads the results' points column with what it holds: offline, the experience that the race gave the level; online, the race
/// points that the menu's header counts.
/// </summary>
public sealed class PointsCaption : Component
{
    public const string LevelExperience = "LEVEL XP";
    public const string RacePoints = "POINTS";

    [Required] public Label caption = null!;

    protected override void OnFirstFrame() =>
        caption.Text = MZ_GameplayManager.Instance?.offlineMode != false ? LevelExperience : RacePoints;
}
