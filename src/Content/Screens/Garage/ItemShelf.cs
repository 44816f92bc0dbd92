/*
 * Builds a section of item cards inside a SectionFrame. The caller adds the empty choice, then the
 * items, then calls Finish, which adds paging and the last pick. AddCard makes the common face of
 * a card, and AddWidget adds the fitted mark and the click action. The optional section component
 * is the shared state: it collects the purchasable items and is null for a shelf without a type,
 * which then skips those steps.
 */
using TUVA.Content.Cars;
using TUVA.Content.Sounds;
using TUVA.UI;

namespace TUVA.Content.Screens;

/// <summary>A section that sells items: a card for each, after one for having none.</summary>
internal sealed class ItemShelf
{
    /// <summary>
    /// The empty choice counts too, so eight items still fit and a ninth brings in the pager.
    /// </summary>
    private const int CardsInView = 9;
    private const float PictureHeight = 68;
    private const float Margin = 6;

    private static readonly Vector2 CardSize = new(108, 128);
    private static readonly Plate Backdrop = new() { Radius = 4, Fill = Theme.Line, FillEnd = Theme.Hover, FadesDown = true };
    private static readonly Plate Badge = new() { Radius = 4, Fill = Color.White };

    /// <summary>
    /// Null when the shelf has no type, so every use has to check it.
    /// </summary>
    private readonly GarageCustomizationPanel? section;

    /// <param name="type">Nothing for a section that does not remember its last pick.</param>
    public ItemShelf(Widget page, string name, CustomizationType? type)
    {
        Frame = SectionFrame.Add(page, name);
        Cards = Frame.Dock.AddRow("Cards");
        if (type is { } remembered)
        {
            section = Frame.Root.Owner.Add<GarageCustomizationPanel>(panel =>
            {
                panel.customizationType = remembered;
                // Paint cards show a tinted plate and the other kinds a texture, which is the same
                // split that AddItem makes for a single card.
                panel.hasTextureImages = remembered != CustomizationType.Paint;
                panel.chosenInk = Theme.Selection;
            });
        }
    }

    public SectionFrame Frame { get; }

    public StackLayout Cards { get; }

    /// <summary>Adds the free card that takes the item off, and returns its widget for the caller to set up.</summary>
    public TWidget AddEmptyChoice<TWidget>(string caption, Func<TWidget, Action> action)
        where TWidget : ItemWidget, new()
    {
        // This card gets no MZ_UI_Purchasable, so it has no price to pay and is missing from the
        // section's buttons.
        var card = AddCard(caption);
        AtPicture(card.AddElement("Sign")).AddIcon(Icons.None, 40, Theme.Muted).At(Anchor.Center);
        AddPriceRow(card).AddLabel("Free", TextStyles.Strong.Sized(18), Theme.Muted);
        if (section is not null)
        {
            card.Owner.Add<SelectableChoice_Empty>(empty => (empty.garageCustomizationPanel, empty.button) = (section, card));
        }

        return AddWidget(card, action);
    }

    /// <summary>Adds an item's card, and returns its widget for the caller to set up.</summary>
    public TWidget AddItem<TLook, TWidget>(
        Accessory<TLook> item, Sprite picture, Func<TWidget, Action> action, Color? tint = null)
        where TWidget : ItemWidget, new()
    {
        var card = AddCard(item.Name);
        // An item that is still locked has to take clicks too, or its card could not respond
        // before it is bought.
        card.AnswersWhenLocked = true;
        AtPicture(card.AddPicture("icon", picture, tint));

        var priceRow = AddPriceRow(card);
        var coin = priceRow.AddIcon(Icons.Money, 18, Theme.Primary);
        var padlock = AddBadge(card, "Lock", Icons.Lock, Theme.Background, Theme.Text);
        var price = priceRow.AddLabel("", TextStyles.Strong.Sized(18));
        priceRow.Owner.Add<ShownWithPrice>(shown => (shown.price, shown.coin) = (price, coin.Owner));

        var purchasable = card.Owner.Add<MZ_UI_Purchasable>(money =>
        {
            money.price = item.Price;
            // Decided by the type of the sprite: a plate gives false and a TextureSprite gives
            // true.
            money.hasTextureImage = picture is TextureSprite;
            money.priceText = price;
            money.lockImage = padlock.Owner;
            money.unlockAudioclip = SoundBank.Buy;
        });
        // Keeps the order of the cards without the empty choice, so the card at position 1 is
        // buttons[0].
        section?.buttons = [.. section.buttons, purchasable];
        return AddWidget(card, action);
    }

    /// <summary>Call after the last card and tool. Returns the section's object.</summary>
    public SceneObject Finish()
    {
        // Counted once, so a card added after Finish would be missing from the pager.
        if (Cards.Owner.Children.Count > CardsInView)
        {
            AddPager();
        }

        // With no section the right side is not evaluated either, so the strip is not built at
        // all.
        section?.selectedItemPanel = AddLastPick();
        return Frame.Root.Owner;
    }

    /// <summary>
    /// The width is 108 less a margin of 6 on both sides, which is 96. The backdrop, the sign and
    /// the picture go through here and so cover each other exactly.
    /// </summary>
    private static T AtPicture<T>(T widget)
        where T : Widget => widget.Sized(CardSize.X - 2 * Margin, PictureHeight).At(Anchor.Top, 0, Margin);

    /// <summary>The tag is dark whatever the card does, so that the last pick's red text can be read.</summary>
    private static StackLayout AddPriceRow(Button card) => card.AddPicture("Price", Badge, Theme.Background)
        .Sized(CardSize.X - 2 * Margin, 22).AsRow(4).Aligned(Alignment.Center, Alignment.Center).At(Anchor.Bottom, 0, Margin);

    private static Picture AddBadge(Widget parent, string name, Icon icon, Color fill, Color ink)
    {
        var badge = parent.AddPicture(name, Badge, fill).Sized(24, 24).At(Anchor.TopRight, Margin + 3, Margin + 3);
        badge.AddIcon(icon, 16, ink).At(Anchor.Center);
        return badge;
    }

    private static TWidget AddWidget<TWidget>(Button card, Func<TWidget, Action> action)
        where TWidget : ItemWidget, new()
    {
        var mark = card.AddPicture("Fitted", Plates.SelectionFrame).Stretched().Hidden();
        AddBadge(mark, "Tick", Icons.Check, Theme.Selection, Theme.Background);
        var widget = card.Owner.Add<TWidget>(added => added.fittedMark = mark.Owner);
        // The action is taken from the widget now and stays bound to it, so values that the caller
        // sets on the widget afterwards are still seen at a click.
        card.OnClick(action(widget));
        return widget;
    }

    private Button AddCard(string name)
    {
        var card = Cards.AddCard(name).Sized(CardSize.X, CardSize.Y);
        AtPicture(card.AddPicture("Backdrop", Backdrop));
        // The name starts at 68 + 6 + 4 = 78 and ends at 98. The price tag starts at 128 - 6 - 22
        // = 100, so 2 are left between them.
        card.AddLabel(name, TextStyles.Heading.Sized(16)).Named("Name")
            .Sized(height: 20).At(Anchor.Top, 0, PictureHeight + Margin + 4);
        return card;
    }

    private void AddPager() => Cards.Owner.Add<HorizontalSelector>(pager =>
    {
        // The children are copied before the buttons are made, and those go into the dock, so the
        // list holds cards only.
        pager.horizontalInstances = [.. Cards.Owner.Children];
        pager.totalShowableImageCount = CardsInView;
        pager.backBtn = Frame.Dock.AddIconButton("Earlier Items", Icons.ChevronLeft, height: Theme.SmallButton);
        pager.nextBtn = Frame.Dock.AddIconButton("More Items", Icons.ChevronRight, height: Theme.SmallButton);
        // The dock already holds the row of cards, so the back button has to be moved to the front
        // to stand on its left.
        pager.backBtn.Owner.SiblingIndex = 0;
        // Only the first nine cards start visible, to match the pager's count.
        Array.ForEach(pager.horizontalInstances[CardsInView..], card => card.SetActive(false));
    });

    private SelectedItemPanel AddLastPick()
    {
        var strip = Frame.Tools.AddStrip("Last Pick", Theme.SmallButton);
        strip.AddCaption("Last pick");
        var picture = strip.AddPicture("Picture", null).Sized(44, 28);
        // One picture serves for icons and textures alike. It is empty until something is picked.
        return strip.Owner.Add<SelectedItemPanel>(panel => panel.iconRepresented = panel.textureRepresented = picture);
    }
}
