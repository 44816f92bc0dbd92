/*
 * Fills the three labels of a row that is used again for different players, coloring it green for
 * the player's own entry.
 */
namespace TUVA.UI;

/// <summary>One player's line of a leaderboard.</summary>
public sealed class LeaderboardRow : Component
{
    [Required] public Label orderText = null!;
    [Required] public Label usernameText = null!;
    [Required] public Label scoreText = null!;

    private (Color Order, Color Username, Color Score)? templateColors;

    public void SetLeaderboardRow(int userOrder, string? username, int score, bool isMainPlayer)
    {
        orderText.Text = $"{userOrder}.";
        usernameText.Text = string.IsNullOrWhiteSpace(username) ? "Unnamed" : username;
        scoreText.Text = $"{score}PNTS";

        // Taken once, before the first coloring; read later, the template could be the green of an
        // earlier own entry, and the row would never turn back.
        templateColors ??= (orderText.Color, usernameText.Color, scoreText.Color);
        (orderText.Color, usernameText.Color, scoreText.Color) =
            isMainPlayer ? (Color.Green, Color.Green, Color.Green) : templateColors.Value;
    }
}
