/*
 * Builds the results of a run once, hidden, and leaves their values blank for GameoverPanel to
 * fill. Add creates the canvas and the page, then AddTable, AddActions and AddNotice put their
 * labels, buttons and notice into the fields of that one GameoverPanel. The panel component sits
 * on the canvas object while the visible content is a child, so hiding the content does not switch
 * the component off.
 */
using TUVA.UI.GameMode;

namespace TUVA.Content.Screens;

/// <summary>The results of an endless run, on the left of the window, with the frozen scene beside them.</summary>
internal static class GameOverScreen
{
    private const float Width = 608;

    public static void Add(SceneObject readOuts)
    {
        var canvas = Containers.NewCanvas("Game Over", order: 1);
        canvas.Owner.Add<GameoverPanel>(screen =>
        {
            // The read-outs of the run are passed in so that they give way while the results are
            // open.
            var content = canvas.AddElement("Results").Stretched().WithFocus().Hiding(readOuts).Fading().Hidden();
            screen.content = content.Owner;
            content.Owner.Add<SubjectShift>(framing => framing.shift = new Vector2(0.52f, 0.14f));
            content.AddSideShade();
            var page = content.AddPage("Page");
            page.AddColumn("Title").At(Anchor.TopLeft).AddBanner("GAME OVER", Theme.Danger);
            page.AddCaption("SCORE").At(Anchor.TopLeft, 0, 104);
            screen.text_Score = page.AddLabel("", TextStyles.Figure.Sized(68)).Sized(height: 72).At(Anchor.TopLeft, 0, 126);
            // The table stands 96 above the bottom edge to leave room for the row of actions,
            // which is anchored to the same corner.
            AddTable(page.AddPanel("Earnings", padding: 8, spacing: 0).Sized(Width).At(Anchor.BottomLeft, 0, 96), screen);
            AddActions(page, screen);
            screen.infoPanel = AddNotice(page);
        });
    }

    /// <summary>
    /// The four rows of 60, the total of 80 and the padding of 8 above and below make 336 high,
    /// before the three dividers.
    /// </summary>
    private static void AddTable(StackLayout table, GameoverPanel screen)
    {
        (screen.text_TotalDistance, screen.text_TotalDistanceMoney) = AddResult(table, "Distance", Icons.Distance, "km");
        table.AddDivider();
        (screen.text_TotalNearMiss, screen.text_TotalNearMissMoney) = AddResult(table, "Near misses", Icons.Cars, "");
        table.AddDivider();
        (screen.text_TotalOverspeed, screen.text_TotalOverSpeedMoney) = AddResult(table, "Overspeed", Icons.Speed, "s");
        table.AddDivider();
        (screen.text_TotalOppositeDirection, screen.text_TotalOppositeDirectionMoney) =
            AddResult(table, "Opposite direction", Icons.TwoWay, "s");

        var total = table.AddPicture("Total", Plates.RoundedBlock, Theme.Raised).Sized(height: 80)
            .AsRow(20).Padded(new Insets(24, 0));
        total.AddLabel("TOTAL", TextStyles.Heading.Sized(32)).Growing();
        total.AddIcon(Icons.Money, 32, Theme.Primary);
        screen.text_TotalMoney = total.AddLabel("", TextStyles.Figure.Sized(48), Theme.Primary);
    }

    /// <summary>
    /// Gives back the two labels that change, first the amount and then the money. The caption
    /// grows and so pushes the rest to the right edge.
    /// </summary>
    private static (Label Result, Label Money) AddResult(StackLayout table, string caption, Icon icon, string unit)
    {
        var row = table.AddRow(caption).Sized(height: 60).Padded(new Insets(24, 0));
        row.AddIcon(icon, 26, Theme.Muted);
        row.AddSpace(4);
        row.AddLabel(caption).Growing();
        var result = row.AddLabel("", TextStyles.Strong.Sized(24));
        // The unit keeps its 72 even when it is empty, as for near misses, so the amounts of the
        // rows end at the same place.
        row.AddLabel(unit, TextStyles.Body.Sized(16), Theme.Muted).Sized(72);
        row.AddIcon(Icons.Money, 20, Theme.Primary);
        return (result, row.AddLabel("", TextStyles.Strong.Sized(24)).Sized(72).Aligned(Alignment.End));
    }

    /// <summary>
    /// The first two buttons take 368 of the 608, and PLAY AGAIN grows into what is left after the
    /// gaps.
    /// </summary>
    private static void AddActions(Element page, GameoverPanel screen)
    {
        var actions = page.AddButtonRow("Actions", Theme.LargeButton).Sized(Width).At(Anchor.BottomLeft);
        screen.btn_LoadMenu = actions.AddButton("MENU", Icons.Home).Sized(168);
        screen.btn_continue = actions.AddButton("CONTINUE", Icons.Advert).Sized(200);
        screen.btn_playAgain = actions.AddButton("PLAY AGAIN", Icons.Restart, Plates.Primary).Growing().FocusedFirst();
    }

    private static SceneObject AddNotice(Element page)
    {
        var notice = page.AddStrip("No Reward", Theme.LargeButton, Plates.ListRow).At(Anchor.BottomRight).Hidden();
        notice.AddIcon(Icons.WifiOff, 28, Theme.Danger);
        notice.AddLabel("No connection, so no reward. Try again.");
        return notice.Owner;
    }
}
