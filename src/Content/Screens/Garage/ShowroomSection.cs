/*
 * Builds the garage's car page and wires it to the menu manager in both directions. The arrows and
 * buttons call the manager's methods, while the sliders, price label and action objects built here
 * are stored in its fields for it to drive. Only the name plate updates itself, through the
 * CarShown event. Add returns the root object so that the caller can switch the whole section on
 * and off.
 */
using TUVA.Content.Cars;
using TUVA.Data;
using TUVA.UI;

namespace TUVA.Content.Screens;

/// <summary>The garage's first section: browsing, buying and selecting cars.</summary>
internal static class ShowroomSection
{
    /// <summary>
    /// Height of the stats panel. The name plate and the price tag are placed from it, so they move
    /// along when it changes.
    /// </summary>
    private const float DeskHeight = 128;
    private const float ActionWidth = 344;

    private static readonly Color Potential = Color.Lerp(Theme.Line, Theme.Selection, 0.4f);

    public static SceneObject Add(Widget page, MZ_MainMenuManager menu)
    {
        // Left visible, whereas SectionFrame.Add hides its root, so this section shows until
        // something deactivates it.
        var root = page.AddElement("Cars Section").Stretched();
        root.AddIconButton("Previous Car", Icons.ChevronLeft, height: 72).Sized(72).At(Anchor.Left).OnClick(menu.SelectPrevious);
        root.AddIconButton("Next Car", Icons.ChevronRight, height: 72).Sized(72).At(Anchor.Right).OnClick(menu.SelectNext);
        AddNamePlate(root, menu);
        AddStats(root, menu);
        AddActions(root, menu);
        return root.Owner;
    }

    private static void AddNamePlate(Widget root, MZ_MainMenuManager menu)
    {
        var row = root.AddRow("Name Plate", 16).At(Anchor.BottomLeft, 0, DeskHeight + Theme.Gap);
        var name = row.AddLabel("", TextStyles.Title).Named("Car Name");
        var facts = row.AddCaption("").Named("Car Facts");
        // Both labels stay empty until the event fires. ShownCar must already be the new car by
        // then and carry a TUVA_CarData, since neither is checked for null.
        menu.CarShown += index =>
        {
            var tuning = CarTuning.Of(menu.ShownCar!.Get<TUVA_CarData>()!.carID);
            name.Text = menu.ShownCar.Name;
            // The index counts from zero, so index 0 among 12 cars reads "1 / 12".
            var place = $"{index + 1} / {menu.instantiatedPlayerCars.Count}";
            facts.Text = $"{tuning.Drive}-wheel drive  ·  {tuning.TopSpeed:0} km/h  ·  {place}";
        };
    }

    private static void AddStats(Widget root, MZ_MainMenuManager menu)
    {
        // The right inset of 384 leaves 344 for the action buttons and 40 of space beside them.
        var panel = root.AddPicture("Stats", Plates.Panel).Sized(height: DeskHeight)
            .At(Anchor.Bottom).StretchedAcross(0, ActionWidth + 40);
        var columns = panel.AsRow(32).Padded(new Insets(28, 12));
        var left = columns.AddColumn("Left", 12).Growing();
        var right = columns.AddColumn("Right", 12).Growing();
        (menu.engine, menu.engineMax) = AddStat(left, "ENGINE", Icons.Engine, 100, 1200);
        (menu.brake, menu.brakeMax) = AddStat(left, "BRAKE", Icons.Brake, 1000, 9000);
        (menu.handling, menu.handlingMax) = AddStat(right, "HANDLING", Icons.Steering, 0, 0.65f);
        (menu.speed, menu.speedMax) = AddStat(right, "SPEED", Icons.Speed, 80, 400);
    }

    private static (Slider Now, Slider Potential) AddStat(Widget column, string caption, Icon icon, float min, float max)
    {
        var row = column.AddRow($"{caption} Stat", 16);
        row.AddIcon(icon, 32);
        var lines = row.AddColumn("Lines", 4).Growing();
        lines.AddLabel(caption, TextStyles.Heading.Sized(20));
        // The inner gauge is a child stretched over this one and has no track of its own, so this
        // fill stays visible beyond it. Both need the same range to be comparable: for ENGINE, 100
        // to 1200, a value of 650 lies halfway on either.
        var potential = lines.AddGauge("Potential", min, max, Potential).Sized(0);
        return (potential.AddGauge("Now", min, max, hasTrack: false).Stretched(), potential);
    }

    /// <summary>
    /// The two buttons and the "SELECTED" strip occupy the same corner and all start hidden; the
    /// manager receives their objects and has to show the one that applies.
    /// </summary>
    private static void AddActions(Widget root, MZ_MainMenuManager menu)
    {
        // Returns the widget's own type, so a Button can still chain OnClick and a strip can still
        // take children.
        T AsAction<T>(T widget)
            where T : Widget => widget.Sized(ActionWidth, Theme.LargeButton).At(Anchor.BottomRight).Hidden();

        // Sits 72 above the bottom and is 56 tall, so its top edge is at 128, level with the stats
        // panel.
        var priceTag = root.AddStrip("Price Tag", 56, Plates.ListRow).Sized(ActionWidth)
            .At(Anchor.BottomRight, 0, DeskHeight - 56).Hidden();
        priceTag.AddIcon(Icons.Lock, 28, Theme.Text);
        priceTag.AddSpace();
        priceTag.AddIcon(Icons.Money, 28, Theme.Primary);
        menu.priceText = priceTag.AddLabel("", TextStyles.Figure);
        menu.lockedImage = priceTag.Owner;

        menu.buyCarButton = AsAction(root.AddButton("BUY", Icons.Cart, Plates.Primary)).OnClick(menu.BuyCar).Owner;
        menu.selectCarButton = AsAction(root.AddButton("SELECT", Icons.Check, Plates.Primary)).Named("Select Car")
            .OnClick(menu.SelectCar).Confirming().Owner;

        var selected = AsAction(root.AddStrip("Selected", plate: Plates.ListRow).Aligned(Alignment.Center));
        selected.AddIcon(Icons.CheckCircle, 28, Theme.Ready);
        selected.AddLabel("SELECTED", TextStyles.Heading.Sized(29), Theme.Ready);
        menu.selectedButton = selected.Owner;
    }
}
