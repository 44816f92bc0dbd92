/*
 * Writes one result into its labels and turns the mark for the player's own line on or off.
 */
namespace TUVA.UI;

/// <summary>A line of a table of race points.</summary>
public sealed class MZ_UI_LeaderboardItem : Component
{
    [Required] public Label placeText = null!;
    [Required] public Label nameText = null!;
    [Required] public Label pointsText = null!;
    [Required] public SceneObject youIndication = null!;

    public void Set(int place, string name, int points, bool isMine)
    {
        // The switch binds tighter than the plus, so 2 gives "2nd" and 4 gives "4th".
        placeText.Text = place + place switch { 1 => "st", 2 => "nd", 3 => "rd", _ => "th" };
        nameText.Text = name;
        pointsText.Text = $"{points} pnts";
        youIndication.SetActive(isMine);
    }
}
