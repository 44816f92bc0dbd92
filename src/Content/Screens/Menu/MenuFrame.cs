using TUVA.UI;

namespace TUVA.Content.Screens;

/// <summary>What the menu's panels share: the canvas, the manager, the header and the showroom behind them.</summary>
public sealed class MenuFrame
{
    private const float HeaderTop = Theme.EndMargin;

    private readonly Button backButton;

    public MenuFrame(Showroom showroom)
    {
        Showroom = showroom;
        Manager = new SceneObject("Main Menu Manager").Add<MZ_MainMenuManager>();
        Manager.spawnPoint = showroom.Stand;
        Manager.vehicleRenderCamera = showroom.MenuCamera.Owner;

        Canvas = Containers.NewCanvas("Menu").WithFocus();
        Canvas.Owner.Add<MZ_MainMenuCanvas>();
        Manager.generalBackgroundImage = AddShade().Owner;
        Backdrop = AddBackdrop();

        var header = Canvas.AddElement("Header").Sized(height: Theme.MediumButton).At(Anchor.Top, 0, HeaderTop)
            .StretchedAcross(Theme.SideMargin, Theme.SideMargin);
        Header = header.Owner;
        var logo = AddLogo(header, 60).At(Anchor.Left, 0, 2).Owner;
        var profile = AddStanding(header);
        backButton = AddPresenter(header, logo, profile);
    }

    public Canvas Canvas { get; }

    public MZ_MainMenuManager Manager { get; }

    public Showroom Showroom { get; }

    /// <summary>The logo or the section's title, and the player's standing.</summary>
    public SceneObject Header { get; }

    /// <summary>The buttons of the main panel, for the other panels to <see cref="Link"/> themselves to.</summary>
    public HomeButtons Home { get; internal set; } = null!;

    /// <summary>Covers the showroom for a panel that has no car on it.</summary>
    private SceneObject Backdrop { get; }

    public static StackLayout AddLogo(Widget parent, float size)
    {
        var logo = parent.AddRow("Logo", size * 0.2f);
        var strokes = logo.AddRow("Strokes", -size * 0.07f);
        strokes.AddPicture("Stroke", Plates.SlantedBlock, Theme.Primary).Sized(size * 0.32f, size * 0.78f);
        strokes.AddPicture("Stroke", Plates.SlantedBlock, Theme.PrimaryEnd).Sized(size * 0.32f, size * 0.78f);
        logo.AddLabel("TUVA", TextStyles.Title.Sized(size));
        logo.AddLabel("DRIVE", TextStyles.Title.Sized(size), Theme.Primary);
        return logo;
    }

    /// <summary>A page that is closed at first. Its top <see cref="Theme.HeaderHeight"/> units belong to the header.</summary>
    public Element AddPanel(string name) => Canvas.AddPage(name).Fading().Hidden();

    /// <summary>A page on a plain ground, for as long as which the showroom is not drawn.</summary>
    public Element AddCoveringPanel(string name) => Cover(AddPanel(name));

    /// <summary>Puts a plain ground in place of the showroom while a widget is shown.</summary>
    public T Cover<T>(T widget) where T : Widget
    {
        widget.Owner.Add<PanelShowHide>(ground => (ground.panels, ground.openWhenEnabled) = ([Backdrop], true));
        return widget.Hiding(Showroom.Cameras);
    }

    /// <summary>
    /// Marks where on a page the car stands, by its distances from the page's edges; dragging there turns the car. Add it
    /// before whatever lies over it.
    /// </summary>
    public Element AddStage(Widget page, Insets insets)
    {
        var stage = page.AddElement("Stage").Stretched(insets);
        stage.Owner.Add<CarStage>();
        stage.Owner.Add<MZ_UI_MobileDrag>(drag => drag.isMainMenuCamera = true);
        return stage;
    }

    /// <summary>Makes a button open a panel, under a header with that icon and title and a back button.</summary>
    public void Link(Button button, Widget panel, Icon icon, string title)
    {
        Announce(button, icon, title);
        button.OnClick(() => Manager.OpenMenu(panel.Owner));
    }

    /// <summary>Makes a button put up the header, and no more.</summary>
    public void Announce(Button button, Icon icon, string title) => button.Owner.Add<PanelPresenterCreatorButton>(presenter =>
    {
        presenter.icon = icon;
        presenter.panelName = title;
        presenter.closeSettingsBtn = true;
    });

    /// <summary>
    /// Lays a back button of its own over the header's for as long as <paramref name="parent"/> is shown, which must be as
    /// large as a page. It may end with <see cref="GoHome"/>.
    /// </summary>
    public Button AddOwnBack(Widget parent, Action goBack) =>
        parent.AddIconButton("Back", Icons.Back).At(Anchor.TopLeft).OnClick(goBack).AsBack();

    /// <summary>Does what the header's back button does.</summary>
    public void GoHome() => backButton.Click();

    /// <summary>Darkens the top and the bottom of the showroom, where the text stands.</summary>
    private Element AddShade()
    {
        var shade = Canvas.AddElement("Shade").Stretched();
        shade.AddPicture("Top", Plates.Fade(Theme.Background, 0.85f, 0, down: true))
            .Sized(height: 150).At(Anchor.Top).StretchedAcross();
        shade.AddPicture("Bottom", Plates.Fade(Theme.Background, 0, 0.97f, down: true))
            .Sized(height: 230).At(Anchor.Bottom).StretchedAcross();
        return shade;
    }

    private SceneObject AddBackdrop()
    {
        var glow = Color.Hex("#122248");
        var backdrop = Canvas.AddElement("Backdrop").Stretched().Hidden();
        AddHalf(Theme.Background, glow).AnchorMax = new Vector2(1, 0.5f);
        AddHalf(glow, Theme.Background).AnchorMin = new Vector2(0, 0.5f);
        return backdrop.Owner;

        Element AddHalf(Color top, Color bottom) =>
            backdrop.AddPicture("Half", new Plate { Fill = top, FillEnd = bottom, FadesDown = true }).Stretched().Element;
    }

    /// <summary>Adds the chips on the right of the header, and returns the one that gives way to a section's title.</summary>
    private SceneObject AddStanding(Element header)
    {
        var chips = header.AddButtonRow("Standing", Theme.MediumButton).At(Anchor.Right);
        var profile = chips.AddStrip("Profile");
        profile.AddIcon(Icons.Account);
        Manager.playerNameText = profile.AddLabel("", TextStyles.Strong.Sized(20)).Named("Player Name");
        profile.AddPicture("Divider", Plates.Block, Theme.Line).Sized(1, 24);
        profile.AddIcon(Icons.Trophy, 22);
        Manager.playerRankText = profile.AddLabel("-", TextStyles.Strong.Sized(20)).Named("Rank");

        Manager.currencyText = chips.AddChip("Money", Icons.Money, iconColor: Theme.Primary).Flashing(Theme.Primary);
        Manager.racePointsText = chips.AddChip("Race Points", Icons.Spark, iconColor: Theme.Selection);
        Manager.racePointsText.GetInParents<StackLayout>(includeInactive: true)
            ?.WithTooltip("Race points: the better you finish a race, the more you earn.");
        Manager.settingsBtn = chips.AddIconButton("Settings", Icons.Settings);
        Manager.settingsBtn.FocusLast = true;
        return profile.Owner;
    }

    private Button AddPresenter(Element header, params SceneObject[] replaced)
    {
        var presenter = header.AddRow("Presenter", 12).At(Anchor.Left).Hiding(replaced).Hidden();
        var back = presenter.AddIconButton("Back", Icons.Back).AsBack().OnClick(() => Manager.OpenMenu(Manager.mainMenu));
        presenter.AddSpace(0);
        presenter.AddIcon(null, 36, Theme.Selection);
        presenter.AddLabel("", TextStyles.Title).Named("panel_text");
        Manager.panelPresenter = presenter.Owner;
        Manager.backBtn = back;
        return back;
    }
}
