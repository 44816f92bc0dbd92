/*
 * Builds a panel of tabs on which a player changes the parts, colours and tuning of a car. Add
 * creates the panel hidden, and AddTabs fills one page per subject and hands each button and page
 * to the switcher, which shows the page that is chosen. Most pages are rows of cards made by
 * AddCard, where a card carries a widget that holds what it fits and acts when clicked. The panel
 * holds no choices itself: the widgets carry them out. The caller shows the returned panel, and
 * DONE hides it again.
 */
using TUVA.Content.Cars;
using TUVA.Content.Screens;
using TUVA.UI;
using TUVA.Vehicle;
using static TUVA.UI.KOVA_UI_CustomizationSlider.CustomizationClass;
using static TUVA.Vehicle.KOVA_CustomizationLoadout;

namespace TUVA.Content.Demos;

/// <summary>The garage's whole range, for nothing, on a panel along the bottom of the screen.</summary>
internal sealed class CustomisationPanel
{
    private const float CardSize = 76;
    private const float PageHeight = 132;

    private readonly StackLayout tabs;
    private readonly Element pages;
    private readonly KOVA_UI_Customizer switcher;

    private CustomisationPanel(StackLayout panel)
    {
        // The tab row is added before the pages, so it comes first in the panel's layout.
        tabs = panel.AddButtonRow("Tabs", Theme.SmallButton);
        pages = panel.AddElement("Pages").Sized(height: PageHeight);
        switcher = panel.Owner.Add<KOVA_UI_Customizer>();
    }

    private static AccessoryRange Range => AccessoryRange.OnSale;

    public static StackLayout Add(Canvas canvas)
    {
        var panel = canvas.AddPanel("Customization", padding: 16).Sized(1184).At(Anchor.Bottom, 0, Theme.EndMargin)
            .WithFocus().Hidden();
        var builder = new CustomisationPanel(panel);
        builder.AddTabs();
        // The space and the two buttons follow the tabs in the same row, so AddTabs has to run
        // first.
        builder.tabs.AddSpace();
        builder.tabs.AddButton("RESET", Icons.Delete, height: Theme.SmallButton).Owner.Add<KOVA_UI_DeleteCustomization>();
        // Only switches the panel off. Nothing is undone or confirmed here, as the cards act when
        // they are clicked.
        builder.tabs.AddButton("DONE", Icons.Check, Plates.Primary, Theme.SmallButton).AsBack()
            .OnClick(() => panel.Owner.SetActive(false));
        return panel;
    }

    /// <summary>
    /// The widget does not exist until the card is built, so the caller passes a function that
    /// picks the click handler from it. Spelling out the lambda's parameter type also lets the
    /// compiler infer T. Callers set the index, colour or material on the returned widget, which
    /// works because the handler is bound to that same object and runs only on a click.
    /// </summary>
    private static T AddCard<T>(Widget shelf, string name, Sprite picture, Func<T, Action> action, Color? tint = null)
        where T : ItemWidget, new()
    {
        var card = shelf.AddCard(name).Sized(CardSize, CardSize).WithTooltip(name);
        // Icons get a wider margin than pictures and paint blocks, 20 against 8, so they do not
        // fill the card.
        card.AddPicture("Picture", picture, tint).Stretched(picture is Icon ? 20 : 8);
        var widget =
            card.Owner.Add<T>(item => item.fittedMark = card.AddPicture("Fitted", Plates.SelectionFrame).Stretched().Owner);
        card.OnClick(action(widget));
        return widget;
    }

    private static TextureSprite Fitted(Texture texture) => new(texture) { KeepsAspect = true };

    private static void AddPaints(Widget shelf)
    {
        foreach (var paint in Range.Paints)
        {
            var widget = AddCard(shelf, paint.Name, Plates.RoundedBlock, (KOVA_UI_Color item) => item.OnClick, paint.Look);
            // Drops the first character, so "#D8B878" would be stored as "D8B878".
            widget.hexColor = paint.Look.ToHex()[1..];
        }
    }

    private static void AddWheels(Widget shelf)
    {
        foreach (var (index, wheel) in Range.Wheels.Index())
        {
            var picture = Fitted(AccessoryPictures.Of(wheel.Look));
            // The card keeps only the wheel's position in the range, so the index must be looked
            // up in a list of the same order.
            AddCard(shelf, wheel.Name, picture, (KOVA_UI_Wheel item) => item.OnClick).wheelIndex = index;
        }
    }

    private static void AddSpoilers(Widget shelf)
    {
        // Here None is the index that stands for no spoiler, while Icons.None is just the picture
        // on the card. The real spoilers count from 0.
        AddCard(shelf, "No spoiler", Icons.None, (KOVA_UI_Spoiler item) => item.OnClick).index = None;
        foreach (var (index, spoiler) in Range.Spoilers.Index())
        {
            var picture = Fitted(AccessoryPictures.Of(spoiler.Look));
            AddCard(shelf, spoiler.Name, picture, (KOVA_UI_Spoiler item) => item.OnClick).index = index;
        }
    }

    private static void AddSirens(Widget shelf)
    {
        AddCard(shelf, "No siren", Icons.None, (KOVA_UI_Siren item) => item.Upgrade).index = None;
        foreach (var (index, siren) in Range.Sirens.Index())
        {
            var picture = Fitted(AccessoryPictures.Of(siren.Look));
            AddCard(shelf, siren.Name, picture, (KOVA_UI_Siren item) => item.Upgrade).index = index;
        }
    }

    private static void AddNeons(Widget shelf)
    {
        AddCard(shelf, "No neon", Icons.None, (KOVA_UI_Neon item) => item.Upgrade).material = AccessoryAssets.Blank;
        // Names and materials are paired by position. Zip stops at the shorter list, so a neon
        // without a material gets no card and raises no error.
        foreach (var (neon, material) in Range.Neons.Zip(AccessoryAssets.Neons))
        {
            var picture = Fitted(AccessoryPictures.OfNeon(neon.Look));
            AddCard(shelf, neon.Name, picture, (KOVA_UI_Neon item) => item.Upgrade).material = material;
        }
    }

    private static void AddDecals(Widget shelf)
    {
        var place = shelf.Owner.Add<KOVA_UI_DecalSetLocation>();
        var places = shelf.AddDropdown("Place", "Front", "Back", "Left", "Right").Sized(160);
        // The handlers run in the order they are added: the new place must be set before Upgrade
        // applies it.
        places.Changed += place.SetLocation;
        places.Changed += _ => place.Upgrade();

        AddCard(shelf, "No decal", Icons.None, (KOVA_UI_Decal item) => item.Upgrade).material = AccessoryAssets.Blank;
        foreach (var (decal, material) in Range.Decals.Zip(AccessoryAssets.Decals))
        {
            // The decal's own material supplies the picture, so each of them must have a texture.
            AddCard(shelf, decal.Name, Fitted(material.Texture!), (KOVA_UI_Decal item) => item.Upgrade).material = material;
        }
    }

    private static void AddUpgrades(Widget shelf)
    {
        // Goes through the enum's values, so a new upgrade class gets its own row without a change
        // here.
        foreach (var kind in Enum.GetValues<KOVA_UI_Upgrade.UpgradeClass>())
        {
            var row = shelf.AddStrip($"{kind}", Theme.LargeButton, Plates.ListRow);
            row.AddLabel($"{kind}", TextStyles.Heading);
            var level = row.AddLabel("0", TextStyles.Figure, Theme.Selection).Sized(24);
            AddStep($"{kind} down", Icons.Remove, isUpgrading: false);
            AddStep($"{kind} up", Icons.Add, isUpgrading: true);

            // Captures the row, the kind and the level label, so both buttons of a row write to
            // the same figure.
            void AddStep(string name, Icon icon, bool isUpgrading)
            {
                var button = row.AddIconButton(name, icon, height: 36);
                var step = button.Owner.Add<KOVA_UI_Upgrade>();
                (step.upgradeClass, step.isUpgrading, step.levelText) = (kind, isUpgrading, level);
                button.OnClick(step.OnClick);
            }
        }
    }

    private static void AddTuning(Widget shelf)
    {
        // The sliders are taller than a page, so they scroll within the height the other pages
        // use.
        var list = shelf.AddScrollView("Tuning", spacing: 0).Sized(800, PageHeight).Content;
        list.AddCaption("Camber");
        TuningSection.AddAxles(list, "Camber", Cambers_Front, Cambers_Rear, -8, 8);
        list.AddCaption("Height");
        // The value is hidden for height, where the slider's range is 0.2 to 0.8.
        TuningSection.AddAxles(list, "Height", SuspensionTargets_Front, SuspensionTargets_Rear, 0.2f, 0.8f, showsValue: false);
        list.AddCaption("Headlights");
        TuningSection.AddMixer(list, "Headlights", KOVA_ColorPickerBySliders.ColorType.Headlights);
        list.AddCaption("Tyre smoke");
        TuningSection.AddMixer(list, "Tyre Smoke", KOVA_ColorPickerBySliders.ColorType.WheelSmoke);
    }

    private void AddTabs()
    {
        switcher.paints = AddTab("PAINT", AddPaints);
        switcher.wheels = AddTab("WHEELS", AddWheels);
        switcher.spoilers = AddTab("SPOILER", AddSpoilers);
        switcher.sirens = AddTab("SIREN", AddSirens);
        switcher.neons = AddTab("NEON", AddNeons);
        switcher.decals = AddTab("DECALS", AddDecals);
        switcher.upgrades = AddTab("UPGRADES", AddUpgrades);
        switcher.customization = AddTab("TUNING", AddTuning);
        // Comes last, when the switcher has all its tabs, so that the panel starts on the paint
        // page.
        switcher.OpenCustomizationPanel(switcher.paints.Panel);
    }

    private KOVA_UI_Customizer.Tab AddTab(string name, Action<Widget> fill)
    {
        // The pages share one centre and lie over each other, so only one should be active at a
        // time.
        var shelf = pages.AddRow($"{name} Page").At(Anchor.Center);
        fill(shelf);
        // Clicking the tab opens the same object that is stored as the tab's page, which lets the
        // switcher match the two.
        return new(tabs.AddChoice(name).OnClick(() => switcher.OpenCustomizationPanel(shelf.Owner)), shelf.Owner);
    }
}
