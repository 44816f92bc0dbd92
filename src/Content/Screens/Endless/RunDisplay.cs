/*
 * Builds what the player sees during a run and binds it to one GameMode_Canvas. Gameplay read-outs
 * go on a live page inside the "Read-outs" element, while the countdown and the pause panel hang
 * directly on the canvas. That split lets the pause panel and the results hide the read-outs
 * without hiding themselves. Add returns the read-outs' object for that purpose, and the helpers
 * fill the fields of the display as they build.
 */
using TUVA.Content.Driving;
using TUVA.UI.GameMode;

namespace TUVA.Content.Screens;

/// <summary>The display of an endless run, with its countdown and its pause panel.</summary>
internal static class RunDisplay
{
    private const float ColumnWidth = 248;

    /// <summary>Adds the display, and gives the part of it that the results cover.</summary>
    public static SceneObject Add()
    {
        var canvas = Containers.NewCanvas("Run Display");
        var readOuts = canvas.AddElement("Read-outs").Stretched();
        canvas.Owner.Add<GameMode_Canvas>(display =>
        {
            var live = readOuts.AddPage("Gameplay");
            display.gameplayContent = live.Owner;
            AddRecord(live, display);
            display.speedText = live.AddSpeedometer();
            AddClock(live, display);
            AddBombGauge(live, display);
            AddPopups(live);
            TouchControls.AddToDisplay(live);
            display.countdownPanel = RunCountdownPanel.Add(canvas);
            display.pauseBtn = live.AddIconButton("Pause", Icons.Pause).At(Anchor.TopRight).AsBack();
            // This label is a child of the read-outs and not of the live page, so it can stay when
            // gameplayContent is switched off.
            display.gameOverText = readOuts.AddLabel("GAME OVER", TextStyles.Title.Sized(120)).Rimmed()
                .At(Anchor.Center, 0, -220);
            // Has to follow the line that sets pauseBtn, because AddPausePanel attaches a click
            // handler to it at once.
            AddPausePanel(canvas, display, readOuts);
        });
        return readOuts.Owner;
    }

    private static void AddRecord(Element page, GameMode_Canvas display)
    {
        var column = page.AddColumn("Record").Sized(ColumnWidth).At(Anchor.TopLeft);
        var plate = column.AddPicture("Score", Plates.Chip).Sized(ColumnWidth, DrivingWidgets.LargePlate);
        plate.AddEdge();
        plate.AddCaption("SCORE").At(Anchor.TopLeft, 42, 10);
        display.scoreText = plate.AddLabel("0", TextStyles.Figure.Sized(52)).At(Anchor.BottomLeft, 34, -6);
        display.distanceText = AddFigure(column, "DISTANCE", Icons.Distance);
        display.highSpeedText = AddFigure(column, "OVERSPEED", Icons.Speed);
        display.comboText = AddFigure(column, "COMBO", Icons.Combo);
    }

    /// <summary>
    /// The caption grows, which keeps the value at the right end of the strip.
    /// </summary>
    private static Label AddFigure(StackLayout column, string caption, Icon icon)
    {
        var strip = column.AddStrip(caption, Theme.SmallButton);
        strip.AddIcon(icon, 20);
        strip.AddCaption(caption).Growing();
        return strip.AddLabel("0", TextStyles.Figure.Sized(22));
    }

    /// <summary>
    /// The clock and the bomb gauge share the top centre, and both start hidden until a variant
    /// needs one.
    /// </summary>
    private static void AddClock(Element page, GameMode_Canvas display)
    {
        var strip = page.AddStrip("Clock", Theme.LargeButton).Sized(208).At(Anchor.Top).Hidden();
        strip.AddIcon(Icons.Timer, 32, Theme.Primary);
        display.timePanel = strip.Owner;
        display.timeText = strip.AddLabel("", TextStyles.Figure.Sized(44)).Growing().Aligned(Alignment.End);
    }

    private static void AddBombGauge(Element page, GameMode_Canvas display)
    {
        const int Segments = 10;
        const float Width = 320;
        const float Height = 20;
        var strip = page.AddStrip("Bomb").At(Anchor.Top).Hidden();
        strip.AddIcon(Icons.Bomb, 28, Theme.Danger);
        var track = strip.AddPicture("Track", Plates.SlantedBlock, Theme.Line).Sized(Width, Height);
        var heat = new Plate { Fill = Theme.Danger, FillEnd = Theme.Primary, Slant = Theme.Slant };
        display.bombSlider = strip.Owner.Add<Slider>(gauge =>
        {
            // The slider is used as a gauge only, so it must neither take input nor be a stop for
            // the focus.
            gauge.Interactable = gauge.TakesFocus = false;
            gauge.Fill = track.AddPicture("Fill", heat).Stretched();
        });
        // Nine gaps cut the bar into ten segments. They are added after the fill so that they
        // cover it.
        for (var gap = 1; gap < Segments; gap++)
        {
            // Width is a float, so the division keeps fractions. Gap 1 starts at 1 * 320 / 10 - 3
            // = 29 and is 7 wide, which puts it about the boundary at 32.
            track.AddPicture("Gap", Plates.SlantedBlock, Theme.Panel.WithAlpha(1))
                .Sized(7, Height).At(Anchor.Left, gap * Width / Segments - 3);
        }
    }

    private static void AddPopups(Element page)
    {
        var popups = page.AddElement("Near Misses").Stretched();
        popups.AddLabel("", TextStyles.Figure.Sized(52), Theme.Primary).Rimmed().At(Anchor.Center, 0, -205);
        // The displayer is not handed the label, which is a child of the object it is added to.
        popups.Owner.Add<DynamicScoreDisplayer>();
    }

    private static void AddPausePanel(Canvas canvas, GameMode_Canvas display, Element readOuts)
    {
        var panel = canvas.AddScrim("Paused").WithFocus().Hiding(readOuts.Owner).Hidden();
        // Opening the panel also hides the read-outs, and the pause button with them. PAUSE and
        // RESUME are both marked as back, and so only one of them is on screen at a time.
        display.pauseBtn.OnClick(() => panel.Owner.SetActive(true));

        var page = panel.AddPage("Page");
        page.AddColumn("Title").At(Anchor.TopLeft).AddBanner("PAUSED", size: 56);
        page.AddOptions();
        var menu = page.AddColumn("Menu", 12).Sized(400).At(Anchor.BottomRight);
        // RESUME needs both handlers: one closes the panel, which brings the read-outs back, and
        // the other resumes the game.
        menu.AddMenuButton("RESUME", Icons.Play, Plates.Primary, height: 80).AsBack().FocusedFirst()
            .OnClick(() => panel.Owner.SetActive(false)).OnClick(display.ResumeGame);
        menu.AddMenuButton("MENU", Icons.Home).OnClick(display.LoadMainMenu);
    }
}
