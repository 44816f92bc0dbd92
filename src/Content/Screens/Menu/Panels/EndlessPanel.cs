/*
 * Builds the endless-run page as three overlapping steps and hands their controls to a
 * ModeSelectionPanel and a ModeSelectionTrail on the page's owner. Add creates both components
 * first, because the helpers write their buttons and step objects into the panel's fields. The
 * traffic and map steps start hidden while the mode step is visible, and their own back buttons
 * call trail.StepBack. The choices get no click handler here: they are only stored, so a button
 * left out of its field is unknown to the panel.
 */
using TUVA.UI;
using TUVA.UI.GameMode;

namespace TUVA.Content.Screens;

/// <summary>The three steps to an endless run: the variant, the traffic and the map.</summary>
internal static class EndlessPanel
{
    private const float ModeWidth = 432;
    private const float ModeHeight = 80;

    /// <summary>
    /// A title's position is its step number, which AddTrail compares with the current step. A
    /// title added here adds one more trail and one more mark in each trail, but no page for the
    /// step itself.
    /// </summary>
    private static readonly string[] Steps = ["MODE", "TRAFFIC", "MAP"];

    public static void Add(MenuFrame menu)
    {
        var page = menu.AddPanel("Endless Panel");
        menu.Manager.selectionModeMenu = page.Owner;
        menu.Link(menu.Home.Endless, page, Icons.Endless, "ENDLESS");

        var panel = page.Owner.Add<ModeSelectionPanel>();
        var trail = page.Owner.Add<ModeSelectionTrail>();
        trail.panel = panel;
        // Only the position is used, so this gives one complete trail for each possible current
        // step, all hidden and at the same place, in step order.
        trail.trails = [.. Steps.Select((_, step) => AddTrail(page, step))];

        var modeStep = page.AddElement("Mode Step").Stretched();
        // The left inset is 432 + 56 = 488, which keeps the stage clear of the column of mode
        // buttons.
        menu.AddStage(modeStep, new Insets(ModeWidth + 56, Theme.HeaderHeight, -16, 104));
        trail.modes = AddModes(modeStep, panel);

        var trafficStep = page.AddElement("Traffic Step").Stretched().Hidden();
        AddTraffic(trafficStep, panel);
        menu.AddOwnBack(trafficStep, trail.StepBack);

        var mapStep = menu.Cover(page.AddElement("Map Step").Stretched().Hiding(modeStep.Owner).Fading().Hidden());
        AddMaps(mapStep, panel);
        menu.AddOwnBack(mapStep, trail.StepBack);
    }

    /// <summary>
    /// Builds the trail as it looks while one step is current. With current = 1, MODE gets a check,
    /// TRAFFIC a "2" on the selected plate, and MAP a "3" on the plain plate with a muted title.
    /// </summary>
    private static SceneObject AddTrail(Element page, int current)
    {
        var trail = page.AddRow("Trail", 12).At(Anchor.TopLeft, 0, Theme.HeaderHeight + 16).Hidden();
        for (var step = 0; step < Steps.Length; step++)
        {
            // The first mark has nothing before it, so three steps get two chevrons.
            if (step > 0)
            {
                trail.AddIcon(Icons.ChevronRight, 22, Theme.Muted);
            }

            var mark = trail.AddPicture("Mark", step == current ? Plates.Selected : Plates.ListRow).Sized(40, 32);
            if (step < current)
            {
                mark.AddIcon(Icons.Check, 20, Theme.Selection).At(Anchor.Center);
            }
            else
            {
                mark.AddLabel($"{step + 1}", TextStyles.Strong.Sized(20)).At(Anchor.Center);
            }

            trail.AddLabel(Steps[step], TextStyles.Heading.Sized(22), step > current ? Theme.Muted : Theme.Text);
        }

        return trail.Owner;
    }

    /// <summary>
    /// The array order ties three things together: the order on screen, the panel fields filled by
    /// index below, and the array that Add gives to the trail. Moving an entry means changing the
    /// indices as well.
    /// </summary>
    private static Toggle[] AddModes(Element step, ModeSelectionPanel panel)
    {
        var column = step.AddColumn("Modes", 16).Aligned(across: Alignment.Start).At(Anchor.Left, 0, 12);
        Toggle[] modes =
        [
            AddMode(column, "UNTIL CRASH", Icons.Crash, "One life. Go far, fast and close."),
            AddMode(column, "TIME ATTACK", Icons.Timer, "Score all you can against the clock."),
            AddMode(column, "SPEED BOMB", Icons.Bomb, "Slow down and it goes off."),
            AddMode(column, "FREE RIDE", Icons.Road, "No clock, no pressure. Just drive."),
        ];
        panel.UntilCrashBtn = modes[0];
        panel.timeAttackBtn = modes[1];
        panel.speedBombBtn = modes[2];
        panel.freeRideBtn = modes[3];
        return modes;
    }

    private static Toggle AddMode(StackLayout column, string name, Icon icon, string summary)
    {
        var mode = column.AddPressable<Toggle>(name, Plates.Button).Sized(ModeWidth, ModeHeight).AsChoice().Widening();
        mode.AddIcon(icon, 40).At(Anchor.Left, 30);
        mode.AddLabel(name, TextStyles.Heading.Sized(32)).At(Anchor.Left, 88, -12);
        mode.AddLabel(summary, TextStyles.Body.Sized(16)).At(Anchor.Left, 86, 18).Ink = InkRole.Detail;
        // The chevron starts hidden and is handed to the toggle as its OnMark, so this method
        // never shows it itself.
        mode.OnMark = mode.AddIcon(Icons.ChevronRight, 28).At(Anchor.Right, 26).Hidden().Owner;
        return mode;
    }

    private static void AddTraffic(Element step, ModeSelectionPanel panel)
    {
        var choices = step.AddButtonRow("Directions", Theme.LargeButton).At(Anchor.BottomRight)
            .Sliding(MZ_ButtonSlideAnimation.SlideFrom.Buttom);
        choices.AddCaption("Traffic direction").At(Anchor.TopLeft, 16, -32);
        panel.oneWayBtn = choices.AddButton("ONE WAY", Icons.ArrowUp).Sized(280).FocusedFirst();
        panel.twoWayBtn = choices.AddButton("TWO WAY", Icons.TwoWay).Sized(280);
        panel.trafficModeSelection = step.Owner;
    }

    private static void AddMaps(Element step, ModeSelectionPanel panel)
    {
        var cards = step.AddRow("Maps", 24).At(Anchor.Center, 0, 48);
        panel.forestSunny = AddMap(cards, ModeSelectionPanel.SunnyForestScene);
        panel.forestRainny = AddMap(cards, ModeSelectionPanel.RainyForestScene);
        panel.snowy = AddMap(cards, ModeSelectionPanel.SnowScene);
        panel.desert = AddMap(cards, ModeSelectionPanel.DesertScene);
        panel.mapSelectionPanel = step.Owner;
    }

    /// <summary>
    /// Finds the map by build index, and First throws when EndlessMap.All has no such entry. Each
    /// scene constant passed by AddMaps therefore needs a map there, or building the menu fails.
    /// </summary>
    private static Button AddMap(StackLayout cards, int buildIndex)
    {
        var map = EndlessMap.All.First(candidate => candidate.BuildIndex == buildIndex);
        var card = cards.AddCard(map.Name).Sized(278, 400).Lifting().Confirming();
        // The bottom inset of 88 leaves a band under the picture for the name, the summary and the
        // weather icon.
        card.AddPicture("Picture", map.Picture).Stretched(new Insets(8, 8, 8, 88));
        card.AddLabel(map.Name, TextStyles.Heading.Sized(30)).At(Anchor.BottomLeft, 18, 38);
        card.AddLabel(map.Summary, TextStyles.Body.Sized(16), Theme.Muted).At(Anchor.BottomLeft, 18, 16);
        card.AddIcon(map.Weather, 30).At(Anchor.BottomRight, 18, 30);
        return card;
    }
}
