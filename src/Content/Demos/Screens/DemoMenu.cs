/*
 * Assembles the menu canvas and hands its parts to a KOVA_DemoAIO component, which keeps the
 * references to the content, credits, loading screen, back button and online buttons. Build makes
 * the canvas and dialogs, AddContent lays out title, scene grid and actions, and AddScenes fills
 * the grid. A scene is reached through LeadingTo, which puts a KOVA_UI_SceneSelector on the button
 * itself and wires the click to it; the prototype button alone calls the menu's LoadScene with a
 * path instead.
 */
using TUVA.Content.Screens;
using TUVA.Tools;
using static TUVA.Tools.KOVA_UI_SceneSelector;

namespace TUVA.Content.Demos;

/// <summary>The all-in-one menu, with a button for each demo scene.</summary>
internal static class DemoMenu
{
    private const int Order = 10;

    /// <summary>
    /// The way back from a demo scene lies under the scene's own screens, so that their dialogs shade it and hold the
    /// pointer as they do for the rest of the scene.
    /// </summary>
    private const int CornerOrder = -1;
    private const float ButtonHeight = 60;

    public static void Build()
    {
        var canvas = Containers.NewCanvas("Demo Menu", Order);
        canvas.Owner.Add<KOVA_DemoAIO>(menu =>
        {
            // The dialog is made before the content because AddContent binds its CREDITS button to
            // this dialog's Open.
            var credits = canvas.AddDialog("Credits", "Credits", Icons.Info);
            credits.AddMessage("").Owner.Add<KOVA_UI_CreditsText>();
            credits.AddCancel("CLOSE");

            menu.credits = credits.Root;
            menu.content = AddContent(canvas, menu, credits).Owner;
            menu.loading = canvas.AddDialog("Loading", "Loading...").Root;

            // A separate canvas gives the back button an order below the menu's, while its object
            // still hangs under the menu canvas. The button starts hidden, and menu.back is the
            // handle for showing it.
            var corner = Containers.NewCanvas("Corner", CornerOrder, canvas.Owner);
            var back = corner.AddPage("Page").AddButton("DEMOS", Icons.Back, height: Theme.MediumButton)
                .At(Anchor.TopLeft).Hidden();
            menu.back = LeadingTo(back, DemoScene.AIO).Owner;
        });
    }

    private static Element AddContent(Canvas canvas, KOVA_DemoAIO menu, Dialog credits)
    {
        var content = canvas.AddElement("Content").Stretched().WithFocus();
        content.Owner.Add<KOVA_UI_MobileDrag>();
        content.AddPicture("Shade", Plates.Fade(Theme.Background, 0.95f, 0)).Sized(900).At(Anchor.Left).StretchedDown();

        var page = content.AddPage("Page");
        page.AddRow("Title").At(Anchor.TopLeft).AddBanner("VEHICLE DEMOS", size: 64);
        // Eleven buttons in two columns fill six rows: 2 × 316 + 8 = 640 wide and 6 × 60 + 5 × 8 =
        // 400 high, which fits inside the 900 wide shade.
        var grid = page.AddGrid("Scenes", columns: 2, new Vector2(316, ButtonHeight), spacing: 8).At(Anchor.Left, 0, 8);
        AddScenes(grid, menu);

        var actions = page.AddButtonRow("Actions", Theme.MediumButton).At(Anchor.BottomLeft);
        actions.AddButton("CREDITS", Icons.Info, Plates.Quiet, Theme.MediumButton).OnClick(credits.Open);
        actions.AddButton("QUIT", Icons.Power, Plates.Quiet, Theme.MediumButton).OnClick(App.Quit);
        return content;
    }

    private static void AddScenes(Widget grid, KOVA_DemoAIO menu)
    {
        LeadingTo(AddButton("CITY", Icons.City), DemoScene.City);
        LeadingTo(AddButton("PROVING GROUND", Icons.Road), DemoScene.Blank);
        LeadingTo(AddButton("DAMAGE", Icons.Hammer), DemoScene.Damage);
        LeadingTo(AddButton("CAR SELECTION", Icons.Cars), DemoScene.CitySelectVehicle);
        LeadingTo(AddButton("CUSTOMIZATION", Icons.Paint), DemoScene.BlankCustomization);
        LeadingTo(AddButton("TRANSPORT", Icons.Swap), DemoScene.Transport);
        LeadingTo(AddButton("OVERRIDE INPUTS", Icons.Sliders), DemoScene.BlankOverrideInputs);
        LeadingTo(AddButton("FACADE", Icons.Code), DemoScene.BlankAPI);
        // The path is read inside the lambda, so it is looked up at the click and not while the
        // menu is built.
        AddButton("PROTOTYPE", Icons.Flask).OnClick(() => menu.LoadScene(KOVA_DemoScenes.Instance.path_demo_protototype));
        // Both buttons still join the grid in creation order; the array only lets the menu
        // component address them apart from the other nine.
        menu.netButtons =
        [
            LeadingTo(AddButton("ONLINE LOBBY", Icons.Globe), DemoScene.NetLobby),
            LeadingTo(AddButton("ONLINE CITY", Icons.AccountGroup), DemoScene.NetCity),
        ];

        Button AddButton(string text, Icon icon)
        {
            var button = grid.AddMenuButton(text, icon, height: ButtonHeight);
            button.Caption().Style = TextStyles.Heading.Sized(28);
            button.Owner.Add<KOVA_UI_ButtonTextHighlighter>(highlight => highlight.targetTextColor = Theme.Selection);
            return button;
        }
    }

    /// <summary>
    /// Returns the same button, so that callers can go on to store it or take its Owner. The
    /// selector gets its scene before its OnClick is bound.
    /// </summary>
    private static Button LeadingTo(Button button, DemoScene scene) =>
        button.OnClick(button.Owner.Add<KOVA_UI_SceneSelector>(selector => selector.demoScene = scene).OnClick);
}
