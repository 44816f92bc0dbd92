/*
 * Fills in what the tables' rows have in common: place, name, highlight and position in the list.
 * Subclasses decide when to call Show.
 */
namespace TUVA.Race;

/// <summary>A racer's line in a table, lit up when it is the local player's.</summary>
public abstract class RacerRow : Component
{
    public MZ_PlayerManager? player;

    [Required] public Label playerPlace = null!;
    [Required] public Label playerName = null!;
    [Required] public Picture youBackground = null!;

    protected Color Ink => youBackground.Enabled ? Color.Black : Color.White;

    protected void Show(MZ_PlayerManager racer, int place, MZ_GameplayManager race)
    {
        Highlight(racer == race.currentPlayerCar);
        playerName.Text = racer.nickName;
        playerPlace.Set($"{place}");
        // An unknown place of -1 leaves the row where it is. Place 1 goes to index 1, just behind
        // the hidden template at 0.
        if (place > 0 && Owner.SiblingIndex != place)
        {
            Owner.SiblingIndex = place;
        }
    }

    protected void Highlight(bool isYou)
    {
        // Must precede the colours, since Ink reads this flag: black on the lit background, white
        // otherwise.
        youBackground.Enabled = isYou;
        playerPlace.Color = playerName.Color = Ink;
    }
}
