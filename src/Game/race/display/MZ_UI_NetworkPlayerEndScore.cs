/*
 * Redraws one finisher's line once a second. RacerRow.Show sets the place, name and highlight, and
 * the time and points are added here. The colour comes last because Ink depends on the highlight
 * that Show has just set.
 */
namespace TUVA.Race;

/// <summary>A row of the results.</summary>
public sealed class MZ_UI_NetworkPlayerEndScore : RacerRow
{
    private const float RefreshSeconds = 1;

    [Required] public Label playerTime = null!;
    [Required] public Label playerPoints = null!;

    /// <summary>
    /// Starts full, so the row is filled in on its first frame.
    /// </summary>
    public float timer = RefreshSeconds;

    protected override void OnFrame()
    {
        timer += Time.Delta;
        if (timer < RefreshSeconds)
        {
            return;
        }

        timer = 0;
        if (!player.IsAlive())
        {
            Owner.SetActive(false);
        }
        else if (MZ_GameplayManager.Instance is { } race)
        {
            Show(player, race.PlaceOf(player), race);
            playerTime.ShowTime(player.raceTime);
            ShowPoints(player, race);
            playerTime.Color = playerPoints.Color = Ink;
        }
    }

    private void ShowPoints(MZ_PlayerManager racer, MZ_GameplayManager race)
    {
        var isYou = racer == race.currentPlayerCar;
        if (race.IsRanked)
        {
            var byPlace = MZ_GameplayManager.RankedPoints(race.PlaceOf(racer), race.allRacers.Count);
            // Your own row shows the points fixed at your finish; other rows are worked out from
            // the current racer count. With four racers, first place reads + 2 and fourth -1.
            playerPoints.Set($"{(isYou ? race.earnedRacePoints : byPlace):+ 0;-0}");
        }
        else if (race.offlineMode && isYou)
        {
            playerPoints.Set($"{race.EarnedExperience}");
        }
        else
        {
            playerPoints.Text = "-";
        }
    }
}
