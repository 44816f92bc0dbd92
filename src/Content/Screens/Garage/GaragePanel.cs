/*
 * Assembles the garage page of the menu and wires its tabs, sections, cameras and exits together.
 * The constructor adds the page, the tab row and the two components that keep the tabs and
 * sections, MZ_ModHandler and GaragePanelButtons. Add then runs three steps whose order matters:
 * AddSections fills the fields that AddReset and AddWaysInAndOut read. A click on a tab turns the
 * camera through Look and then has the handler choose the section. The instance is not returned,
 * but the handlers it registers keep it alive.
 */
using TUVA.Content.Cars;
using TUVA.Data;
using TUVA.UI;

namespace TUVA.Content.Screens;

/// <summary>The menu's garage: a row of tabs over the car, and the section of the chosen tab under it.</summary>
internal sealed class GaragePanel
{
    private const string Title = "GARAGE";
    private const float TabsBottom = Theme.HeaderHeight + Theme.SmallButton;

    private readonly MenuFrame menu;
    private readonly Element page;
    private readonly MZ_ModHandler handler;
    private readonly GaragePanelButtons radio;
    private readonly StackLayout tabs;

    private GaragePanel(MenuFrame menu)
    {
        this.menu = menu;
        page = menu.AddPanel("Garage Panel");
        // The stage for the car is what remains between the tabs above and the tools of a section
        // below.
        menu.AddStage(page, new Insets(96, TabsBottom + Theme.Gap, 96, SectionFrame.ToolsLevel + 16));
        tabs = page.AddButtonRow("Tabs", Theme.SmallButton).At(Anchor.Top, 0, Theme.HeaderHeight).StretchedAcross();
        radio = page.Owner.Add<GaragePanelButtons>();
        handler = page.Owner.Add<MZ_ModHandler>();
        handler.mainMenuCam = menu.Showroom.MenuCamera.Get<Camera>();
        handler.garageCam = menu.Showroom.GarageCamera.Get<Camera>();
        menu.Manager.carSelectMenu = page.Owner;
        menu.Manager.garagePanelButtons = radio;
        menu.Manager.CarShown += _ => AimAtShownCar();
    }

    public static void Add(MenuFrame menu)
    {
        var garage = new GaragePanel(menu);
        garage.AddSections();
        garage.AddReset();
        garage.AddWaysInAndOut();
    }

    /// <summary>
    /// Tabs stand in the order of these calls. The car tab is kept in radio, while the other tabs
    /// are kept in the handler beside their sections.
    /// </summary>
    private void AddSections()
    {
        (handler.carSelectionClass, radio.carButton) =
            AddSection("CARS", Icons.Car, GarageView.Turntable, _ => ShowroomSection.Add(page, menu.Manager));
        (handler.colorClass, handler.bodyPaintButton) =
            AddSection("PAINT", Icons.Paint, GarageView.Turntable, _ => ItemSections.Paints(page));
        (handler.wheelClass, handler.rimButton) =
            AddSection("WHEELS", Icons.Wheel, GarageView.RightSide, _ => ItemSections.Wheels(page));
        (handler.modificationClass, handler.customizationButton) =
            AddSection("CUSTOMIZE", Icons.Sliders, GarageView.FrontQuarter, _ => TuningSection.Add(page));
        (handler.upgradesClass, handler.upgradeButton) =
            AddSection("UPGRADES", Icons.Engine, GarageView.Turntable, _ => UpgradeSection.Add(page));
        (handler.decalsClass, handler.decalsButton) =
            AddSection("DECALS", Icons.Decal, GarageView.Bonnet, tab => ItemSections.Decals(page, tab, Look));
        (handler.neonsClass, handler.neonsButton) =
            AddSection("NEONS", Icons.Neon, GarageView.Turntable, _ => ItemSections.Neons(page));
        (handler.spoilerClass, handler.spoilersButton) =
            AddSection("SPOILERS", Icons.Spoiler, GarageView.RearQuarter, _ => ItemSections.Spoilers(page));
        (handler.sirenClass, handler.sirensButton) =
            AddSection("SIRENS", Icons.Siren, GarageView.FrontQuarter, _ => ItemSections.Sirens(page));
    }

    /// <summary>
    /// Adds a tab and has build make its section. The tab is passed to build so that a section can
    /// add its own click handler, as the decals do.
    /// </summary>
    private (SceneObject Section, Button Tab) AddSection(string name, Icon icon, GarageView view, Func<Button, SceneObject> build)
    {
        var tab = tabs.AddButton(name, icon, height: Theme.SmallButton).Growing();
        var colours = tab.Owner.Add<ColorfulButton>(look =>
            (look.image, look.activeSprite, look.deactiveSprite) = (tab.Face!, Plates.Selected, Plates.Button));
        // The array is copied with one more entry, so it must already be there, if only empty.
        radio.buttons = [.. radio.buttons, colours];

        // Registered before build runs, so a view that the section picks in its own handler comes
        // after this default one and replaces it.
        tab.OnClick(() => Look(view));
        var section = build(tab);
        return (section, tab.OnClick(() => handler.ChooseClass(section)));
    }

    /// <summary>
    /// Each call opens the garage camera first, so a shortcut from the home page also leaves the
    /// menu camera.
    /// </summary>
    private void Look(GarageView view)
    {
        handler.OpenGarageCamera();
        handler.ToggleAutoRotation(view.Orbits);
        handler.SetHorizontal(view.Yaw);
        handler.SetVertical(view.Pitch);
    }

    /// <summary>Aims higher at a taller car, or its roof would be hidden by the tabs.</summary>
    private void AimAtShownCar()
    {
        const float ShareOfHeight = 0.45f;
        if (menu.Manager.ShownCar?.Get<TUVA_CarData>() is { } car)
        {
            // The target is set at 45 per cent of the height of the roof seat, so a seat at 1.4
            // puts it at 0.63. With no car shown or no target, the aim stays as it was.
            menu.Showroom.GarageCamera.target?.Position = Vectors.Up * CarModels.Build(car.carID).RoofSeat.Y * ShareOfHeight;
        }
    }

    private void AddReset()
    {
        var dialog = page.AddDialog("Reset Dialog", "Reset this car?", Icons.Restart, Theme.Danger);
        dialog.AddMessage("Everything comes off and its upgrades are lost without a refund. Bought items stay yours.");
        dialog.AddCancel();
        dialog.AddAction("RESET CAR", Plates.Danger).OnClick(handler.ResetVehicle).OnClick(dialog.Close);

        var reset = page.AddButton("RESET", Icons.Restart, height: Theme.SmallButton);
        reset.At(Anchor.BottomRight, 0, SectionFrame.ToolsLevel).OnClick(dialog.Open);
        // Ties the reset button to the car section through the hider. The section must exist by
        // now, since the null check would otherwise skip this without an error.
        handler.carSelectionClass?.Add<PanelShowHide>(hider => hider.panels = [reset.Owner]);
    }

    private void AddWaysInAndOut()
    {
        var home = menu.Home;
        menu.Link(home.Garage, page, Icons.Garage, Title);
        // The garage opens on the CARS tab, because the home button clicks that tab as well. The
        // tab is looked up now and not at the click.
        home.Garage.OnClick(radio.carButton!.FocusedFirst().Click);
        Array.ForEach([home.Paint, home.Decal, home.Engine], shortcut => menu.Announce(shortcut, Icons.Garage, Title));
        // Pairs three buttons of the home page with the tabs they stand for.
        menu.Manager.Owner.Add<GarageShortcutButtons>(shortcuts =>
        {
            shortcuts.garageMenu = page.Owner;
            (shortcuts.paintBtn, shortcuts.main_paintBtn) = (home.Paint, handler.bodyPaintButton);
            (shortcuts.decalBtn, shortcuts.main_decalBtn) = (home.Decal, handler.decalsButton);
            (shortcuts.EngineBtn, shortcuts.main_EngineBtn) = (home.Engine, handler.upgradeButton);
        });

        menu.AddOwnBack(page, () =>
        {
            // Leaving goes back to the default vehicle first, so a car that was only being looked
            // at does not stay selected in the menu.
            menu.Manager.SelectDefaultVehicle();
            handler.OpenMenuCamera();
            menu.GoHome();
        });
    }
}
