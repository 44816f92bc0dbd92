/*
 * Builds the hidden results screen, kept as display.gameOverPanel: a column on the left with the
 * summary, the table of finishers and the buttons, while an animation moves the camera's picture
 * aside. The table has one hidden template row, stored in the display together with the object
 * that is to hold the rows. Head and row are separate layouts, and their columns line up because
 * both go through Arrange.
 */
using TUVA.Race;

namespace TUVA.Content.Screens;

/// <summary>The place, the prize and the table of finishers, beside the scene.</summary>
internal static class ResultsPanel
{
    /// <summary>
    /// Of these 608, the three fixed columns below take 68 + 120 + 88 = 276, so the name gets at
    /// most 332, less padding and gaps.
    /// </summary>
    private const float Width = 608;
    private const float RowHeight = 44;

    /// <summary>The widths of the table's columns; the name takes what is left.</summary>
    private const float PlaceWidth = 68;
    private const float TimeWidth = 120;
    private const float PointsWidth = 88;

    public static void Add(Canvas canvas, MZ_UI_CanvasManager display)
    {
        var panel = canvas.AddElement("Results").Stretched().WithFocus().Fading().Hidden();
        display.gameOverPanel = panel.Owner;
        panel.AddSideShade();
        MakeRoomBesideCar(panel);
        var column = panel.AddPage("Page").AddElement("Column").Sized(Width).At(Anchor.Left).StretchedDown();
        AddSummary(column, display);
        AddTable(column, display);
        AddActions(column, display);
    }

    /// <summary>Slides the picture to the right, so that the car is not hidden behind the table.</summary>
    private static void MakeRoomBesideCar(Element panel)
    {
        // The clip hangs on the panel but changes the main camera: its horizontal lens shift goes
        // from 0 to 0.5 within 0.6 seconds. Without a main camera the assignment is skipped.
        var slide = new AnimationClip()
            .Animate("", Curve.Eased((0, 0), (0.6f, 0.5f)), (_, shift) => Camera.Main?.LensShift = new Vector2(shift, 0));
        panel.Owner.Add<Animator>(animator => animator.DefaultClip = slide);
    }

    private static void AddSummary(Element column, MZ_UI_CanvasManager display)
    {
        column.AddCaption("FINISHED").At(Anchor.TopLeft);
        var place = column.AddRow("Place", 6).At(Anchor.TopLeft, 0, 16);
        (display.currentPosition2, display.currentPositionExtensionWord2) = RaceHud.AddPlace(place, 112);

        var figures = column.AddRow("Figures", 56).At(Anchor.TopRight, 0, 44);
        (display.prize, var prize) = AddFigure(figures, "PRIZE", Theme.Primary);
        // Given the whole column as well as the label, so that the caption PRIZE belongs to the
        // figure too. The total time has no such rule, and its column is discarded.
        figures.Owner.Add<ShownWithValue>(shown => (shown.value, shown.figure) = (display.prize, prize));
        (display.bestTimeTotal, _) = AddFigure(figures, "TOTAL TIME", Theme.Text);
    }

    private static (Label Value, SceneObject Figure) AddFigure(Widget row, string caption, Color color)
    {
        var figure = row.AddColumn(caption, 0);
        figure.AddCaption(caption).Aligned(Alignment.End);
        var value = figure.AddLabel("", TextStyles.Figure.Sized(40), color).Sized(height: 52).Aligned(Alignment.End);
        return (value, figure.Owner);
    }

    private static void AddTable(Element column, MZ_UI_CanvasManager display)
    {
        const float Top = 140;
        const float HeadHeight = 32;
        // The padding is reckoned from the height of a row, 44, and not from the head's own 32,
        // because the captions must line up with the slanted rows below.
        var head = column.AddRow("Head", Theme.Gap + 2).Padded(new Insets(Theme.Slant * RowHeight + 12, 0));
        head.Sized(Width, HeadHeight).At(Anchor.TopLeft, 0, Top);
        Arrange(head.AddCaption("PLACE"), head.AddCaption("NAME"), head.AddCaption("TIME"), AddPointsCaption(head));

        // The table begins where the head ends, at 140 + 32 = 172.
        var table = column.AddColumn("Finishers", 6).Sized(Width).At(Anchor.TopLeft, 0, Top + HeadHeight);
        var (row, highlight) = RaceHud.AddRacerRow(table, RowHeight, Plates.ListRow);
        var figure = TextStyles.Figure.Sized(22);
        display.networkPlayerEndScoreContent = table.Owner;
        display.networkPlayerEndScoreTemplate = row.Owner.Add<MZ_UI_NetworkPlayerEndScore>(score =>
        {
            score.youBackground = highlight;
            score.playerPlace = row.AddLabel("", figure);
            score.playerName = row.AddLabel("", TextStyles.Body.Sized(22));
            score.playerTime = row.AddLabel("", figure);
            score.playerPoints = row.AddLabel("", figure);
            Arrange(score.playerPlace, score.playerName, score.playerTime, score.playerPoints);
        });
    }

    private static Label AddPointsCaption(Widget head)
    {
        // The label starts with the caption for level experience. The component keeps a reference
        // to it, and the same label is returned to be arranged as the last column.
        var caption = head.AddCaption(PointsCaption.LevelExperience);
        caption.Owner.Add<PointsCaption>(shown => shown.caption = caption);
        return caption;
    }

    private static void Arrange(Label place, Label name, Label time, Label points)
    {
        place.Sized(PlaceWidth).Centered();
        // A width of zero that grows makes the name take only what the other columns leave, so a
        // long name does not push them aside.
        name.Sized(0).Growing();
        time.Sized(TimeWidth).Aligned(Alignment.End);
        points.Sized(PointsWidth).Aligned(Alignment.End);
    }

    private static void AddActions(Element column, MZ_UI_CanvasManager display)
    {
        var actions = column.AddButtonRow("Actions", Theme.LargeButton).At(Anchor.BottomRight);
        // The advertisement's handler is registered before the one that quits; keep them in this
        // order.
        actions.AddButton("QUIT", Icons.Home).Sized(208).OnClick(display.ShowInterstitial_AD).OnClick(display.Quit);
        actions.AddButton("RESTART", Icons.Restart, Plates.Primary).Sized(248).OnClick(display.Restart).FocusedFirst()
            .Owner.Add<ShownOfflineOnly>();
    }
}
