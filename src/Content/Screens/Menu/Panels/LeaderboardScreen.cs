/*
 * Builds the leaderboard page and gives a LeaderboardPanel its tabs, its rows and its loading and
 * warning texts. Every row is created once, empty and hidden, with a LeaderboardRow that holds its
 * three labels. No score is fetched or written here; the panel receives the parent of the rows as
 * rowContent.
 */
using TUVA.UI;

namespace TUVA.Content.Screens;

/// <summary>The twenty best of each endless variant, in two columns.</summary>
internal static class LeaderboardScreen
{
    /// <summary>
    /// The row count has to be even. With 21 rows this would be 10, and the last row would land in
    /// a third column, outside the board.
    /// </summary>
    private const int RowsPerColumn = LeaderboardPanel.RowCount / 2;
    private const float RowHeight = 44;
    private const float RowPitch = RowHeight + 5;
    private const float BoardTop = Theme.HeaderHeight + Theme.MediumButton + 2 * Theme.Gap;
    private const float BoardPadding = 16;

    private static readonly Color[] Medals = [Theme.Primary, Color.Hex("#C9D4E5"), Color.Hex("#D98A4E")];

    public static void Add(MenuFrame menu)
    {
        var page = menu.AddCoveringPanel("Leaderboard Panel");
        menu.Link(menu.Home.Leaderboard, page, Icons.Podium, "LEADERBOARD");
        page.Owner.Add<LeaderboardPanel>(board =>
        {
            AddTabs(page, board);
            // The height follows from the rows: ten lines of 49 and two paddings of 16 make 522.
            var sheet = page.AddPicture("Board", Plates.Panel).Sized(height: RowsPerColumn * RowPitch + 2 * BoardPadding)
                .At(Anchor.Top, 0, BoardTop).StretchedAcross();
            board.rowContent = AddRows(sheet).Owner;
            board.loadingText = sheet.AddLabel("LOADING...", TextStyles.Heading.Sized(32), Theme.Muted)
                .At(Anchor.Center).Hidden();
            board.warningText = sheet.AddParagraph("", Theme.Text).Centered().Sized(560).At(Anchor.Center, 0, 32).Hidden();
            // The icon is a child of the warning, so it is hidden and shown together with the
            // text.
            board.warningText.AddIcon(Icons.Podium, 72, Theme.Muted).At(Anchor.Top, 0, -96);
        });
    }

    private static void AddTabs(Element page, LeaderboardPanel board)
    {
        // Free ride has no tab, unlike the other three endless modes.
        var tabs = page.AddButtonRow("Tabs", Theme.MediumButton).At(Anchor.TopLeft, 0, Theme.HeaderHeight);
        (board.sp_PositiveBtn, board.sp_NegativeBtn) = (Plates.Selected, Plates.Button);
        board.btn_UntilCrash = AddTab("UNTIL CRASH", Icons.Crash);
        board.btn_timeAttack = AddTab("TIME ATTACK", Icons.Timer);
        board.btn_speedBomb = AddTab("SPEED BOMB", Icons.Bomb);

        Button AddTab(string text, Icon icon) => tabs.AddButton(text, icon, height: Theme.MediumButton).Sized(216);
    }

    private static Element AddRows(Picture sheet)
    {
        var rows = sheet.AddElement("Rows").Stretched(BoardPadding);
        for (var index = 0; index < LeaderboardPanel.RowCount; index++)
        {
            (var column, var line) = Math.DivRem(index, RowsPerColumn);
            var row = AddRow(rows, index).At(Anchor.Top, 0, line * RowPitch).StretchedAcross(4, 4).Element;
            // Narrows the row to its half of the width: 0 to 0.5 for the first column, 0.5 to 1
            // for the second. The divisor must stay a float, as whole-number division would turn 1
            // / 2 into 0.
            row.AnchorMin = row.AnchorMin with { X = column / 2f };
            row.AnchorMax = row.AnchorMax with { X = (column + 1) / 2f };
        }

        return rows;
    }

    private static StackLayout AddRow(Element rows, int index)
    {
        var strip = rows.AddStrip($"Row {index + 1}", RowHeight, Plates.ListRow).Hidden();
        strip.Owner.Add<LeaderboardRow>(row =>
        {
            row.orderText = strip.AddLabel("", TextStyles.Figure.Sized(24), Theme.Muted).Sized(40);
            // The first three rows get a trophy in their medal's colour. From index 3 on the icon
            // is null and ElementAtOrDefault returns the default colour, where plain indexing
            // would throw.
            strip.AddIcon(index < Medals.Length ? Icons.Trophy : null, 22, Medals.ElementAtOrDefault(index));
            row.usernameText = strip.AddLabel("", TextStyles.Strong, Theme.Text).Growing();
            row.scoreText = strip.AddLabel("", TextStyles.Figure.Sized(26), Theme.Text).WithUnit(16);
        });
        return strip;
    }
}
