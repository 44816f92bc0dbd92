/*
 * Builds the read-outs on one page, kept as display.gamePlayPanel. Each private builder adds a
 * piece, stores the parts that change in the display's fields and, where names over the cars must
 * keep clear of it, returns its element for the list that Add gives back. The wrong-way strip and
 * the latency are not in that list. AddPlace and AddRacerRow also serve the results panel, so a
 * change to them alters both screens.
 */
using TUVA.Content.Driving;
using TUVA.Race;
using static TUVA.Content.Screens.DrivingWidgets;

namespace TUVA.Content.Screens;

/// <summary>The read-outs that frame the road while racing.</summary>
internal static class RaceHud
{
    /// <summary>Gives the read-outs that names over the cars must not cover.</summary>
    public static Element[] Add(Element parent, MZ_UI_CanvasManager display)
    {
        var page = parent.AddPage("Racing");
        display.gamePlayPanel = page.Owner;
        Element[] readOuts =
        [
            AddPosition(page, display),
            AddStandings(page, display),
            AddTimer(page, display),
            AddLapAndPause(page, display),
            AddDriver(page, display),
        ];
        display.currentSpeed = page.AddSpeedometer();
        AddWrongWay(page, display);
        TouchControls.AddToDisplay(page);
        // The display keeps only the speed label, so the element around it is reached through the
        // label's parent. Wrapping the label in another element would make the names avoid that
        // smaller one instead.
        return [.. readOuts, display.currentSpeed.Owner.Parent!.Get<Element>()!];
    }

    /// <summary>A place as a large figure with its raised ending, added to a row.</summary>
    public static (Label Number, Label Ending) AddPlace(StackLayout row, float size)
    {
        // Both parts scale from one size. For 84 the figure is 84 high, and the ending has text of
        // 35.28 in a box of 63.84, held to the top of that box so that it stands raised.
        var number = row.AddLabel("", TextStyles.Figure.Sized(size)).Named("Place").Sized(height: size);
        var ending = row.AddLabel("", TextStyles.Title.Sized(size * 0.42f), Theme.Selection).Named("Ending");
        ending.Sized(height: size * 0.76f).Vertical = Alignment.Start;
        return (number, ending);
    }

    /// <summary>A racer's hidden row, with the plate that lights it up as the player's own.</summary>
    public static (StackLayout Row, Picture Highlight) AddRacerRow(Widget table, float height, Plate plate)
    {
        // The highlight goes in before the labels that callers add to the row. Callers must pass
        // it on to their score component, as nothing here turns it on or off.
        var row = table.AddStrip("Racer", height, plate).Hidden();
        return (row, row.AddPicture("You", Plates.Selected).Stretched());
    }

    private static Element AddPosition(Element page, MZ_UI_CanvasManager display)
    {
        var plate = page.AddPicture("Position", Plates.Chip).Sized(176, LargePlate).At(Anchor.TopLeft)
            .AsRow(6).Aligned(Alignment.Center);
        plate.AddEdge();
        (display.currentPosition, display.currentPositionExtensionWord) = AddPlace(plate, 84);
        return plate.Element;
    }

    private static Element AddStandings(Element page, MZ_UI_CanvasManager display)
    {
        // The position plate in the same corner is LargePlate high, so this offset leaves a gap of
        // 12 beneath it. Both must change together.
        var table = page.AddColumn("Standings", 3).Sized(208).At(Anchor.TopLeft, 0, LargePlate + 12);
        var (row, highlight) = AddRacerRow(table, 28, Plates.SlantedBlock);
        display.networkPlayerScoreContent = table.Owner;
        display.networkPlayerScoreTemplate = row.Owner.Add<MZ_UI_NetworkPlayerScore>(score =>
        {
            score.youBackground = highlight;
            score.background = row.Get<Picture>()!;
            // The slanted block is plain white, so the row's look comes from this tint.
            score.background.Color = Theme.Panel;
            // The place takes 18 and the name 142 of the table's 208, which leaves 48 for padding
            // and gaps.
            score.playerPlace = row.AddLabel("", TextStyles.Figure.Sized(18)).Sized(18).Centered();
            score.playerName = row.AddLabel("", TextStyles.Body.Sized(18)).Sized(142);
        });
        return table.Element;
    }

    private static Element AddTimer(Element page, MZ_UI_CanvasManager display)
    {
        var strip = page.AddStrip("Timer").At(Anchor.Top);
        strip.AddIcon(Icons.Timer);
        display.timer = strip.AddLabel("00:00:00", TextStyles.Figure);
        return strip.Element;
    }

    private static Element AddLapAndPause(Element page, MZ_UI_CanvasManager display)
    {
        var corner = page.AddButtonRow("Corner", Theme.MediumButton).At(Anchor.TopRight);
        var laps = corner.AddStrip("Laps");
        laps.AddLabel("LAP", TextStyles.Heading, Theme.Muted);
        // The lap reads 1 and the total a dash until something writes to these two labels.
        display.currentLap = laps.AddLabel("1", TextStyles.Figure);
        laps.AddLabel("/", TextStyles.Figure.Sized(24), Theme.Muted);
        display.targetLap = laps.AddLabel("-", TextStyles.Figure.Sized(24), Theme.Muted);
        corner.AddIconButton("Pause", Icons.Pause).Owner.Add<MZ_UI_PauseButton>();

        var latency = page.AddLabel("", TextStyles.Strong.Sized(18)).Named("Latency").Rimmed();
        // Moved down by the height of the button row plus one gap, so that it stands under the
        // corner instead of behind it. It hangs on the page, not on the corner, and so is not part
        // of the element returned below.
        latency.At(Anchor.TopRight, Theme.Gap, Theme.MediumButton + Theme.Gap).Owner.Add<MZ_UI_LatencyText>();
        return corner.Element;
    }

    private static Element AddDriver(Element page, MZ_UI_CanvasManager display)
    {
        var strip = page.AddStrip("Driver").At(Anchor.BottomLeft);
        strip.AddIcon(Icons.Account);
        display.playerName = strip.AddLabel("", TextStyles.Strong);
        return strip.Element;
    }

    private static void AddWrongWay(Element page, MZ_UI_CanvasManager display)
    {
        // Starts 128 below the top edge, which leaves room for the timer at the same anchor, and
        // is 72 high.
        var strip = page.AddStrip("Wrong Way", 72, Plates.Danger).At(Anchor.Top, 0, 128).Hidden();
        strip.AddIcon(Icons.WrongWay, 44);
        strip.AddLabel("WRONG WAY", TextStyles.Title);
        display.wrongWayPanel = strip.Owner;
    }
}
