namespace TUVA.Race;

/// <summary>A row of the live standings. When its racer leaves, it turns red for a while and then goes.</summary>
public sealed class MZ_UI_NetworkPlayerScore : RacerRow
{
    private const float SecondsShownAfterLeaving = 3;

    [Required] public Picture background = null!;

    /// <summary>Seconds since the racer left.</summary>
    public float timeout;

    protected override void OnFrame()
    {
        if (!player.IsAlive())
        {
            timeout += Time.Delta;
            background.Color = new Color(1, 0, 0);
            Highlight(false);
            Owner.SetActive(timeout <= SecondsShownAfterLeaving);
        }
        else if (MZ_GameplayManager.Instance is { } race)
        {
            Show(player, player.RacePositioner.racePosition, race);
        }
    }
}
