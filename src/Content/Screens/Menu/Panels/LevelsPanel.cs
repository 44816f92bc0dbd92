/*
 * Builds the race page from the level catalogue: a scrolling row of cards, a strip of details for
 * each card, a start button and one purchase dialog. The SceneSelectionPanel_Offline on the page
 * receives all of these, and the dialog's BuyLevelPanel gets a reference back to it. Names,
 * experience, prizes and pictures are left empty in the cards, while lap counts and prices are
 * written here once. Which card is selected is not decided here, so frames and details start
 * hidden.
 */
using TUVA.Content.Progress;
using TUVA.Data;
using TUVA.SaveData;
using TUVA.UI;
using TUVA.UI.Level;

namespace TUVA.Content.Screens;

/// <summary>The cards of the race levels, and the dialog that sells a locked one.</summary>
internal static class LevelsPanel
{
    private const float Rim = 8;
    private const float PictureHeight = 256;
    private const float CardSpacing = 28;

    /// <summary>The selected card grows by this much, and the row has room for it.</summary>
    private const float SelectedScale = 1.2f;

    private static readonly Vector2 CardSize = new(168, 344);

    public static void Add(MenuFrame menu)
    {
        var page = menu.AddCoveringPanel("Level Panel");
        menu.Manager.selectionSceneOfflineMenu = page.Owner;
        // RACE gets this handler besides the link to the page, so that a click also calls
        // SelectMode with false on the manager.
        menu.Home.Race.OnClick(() => menu.Manager.SelectMode(false));
        menu.Link(menu.Home.Race, page, Icons.Flag, "RACE");

        // The same array sets the width of the row and supplies the cards, so the two counts
        // agree.
        var levels = Assets.Load<LevelsSO>(ManagerContent.LevelCatalogue).levels;
        var cards = AddCardRow(page, levels.Length);
        page.Owner.Add<SceneSelectionPanel_Offline>(panel =>
        {
            panel.levelPanels = [.. levels.Select(level => AddCard(cards, page, level))];
            panel.openSceneButton = page.AddButton("START", Icons.Flag, Plates.Primary)
                .Sized(280).At(Anchor.BottomRight).FocusedFirst().Confirming();
            panel.buyLevelPanel = AddPurchaseDialog(page, panel);
        });
    }

    /// <summary>As wide as its cards, up to the page's width, past which it scrolls to the focused card.</summary>
    private static StackLayout AddCardRow(Element page, int count)
    {
        // The extra space that a selected card needs: 0.2 times 168 by 344 is 33.6 by 68.8, with
        // two gaps added to the height.
        var room = (SelectedScale - 1) * CardSize + new Vector2(0, 2 * Theme.Gap);
        // There is one space fewer than there are cards. Five cards need 840 + 112 + 33.6 = 985.6.
        var width = count * CardSize.X + (count - 1) * CardSpacing + room.X;
        var scroller = page.AddSideScroller("Cards", CardSpacing)
            .Sized(MathF.Min(width, Canvas.DesignSize.X - 2 * Theme.SideMargin), CardSize.Y + room.Y).At(Anchor.Center, 0, -4);
        // A card that grows about its centre sticks out by half the extra width, 16.8, on each
        // side. This padding keeps the first and the last card from being cut off at the ends.
        return scroller.Content.Get<StackLayout>()!.Padded(new Insets(room.X / 2, 0));
    }

    /// <summary>
    /// The order of the steps matters: the lock is laid over presentationImage, and AddDetails
    /// reads levelData, so both must be assigned first.
    /// </summary>
    private static LevelPanel AddCard(StackLayout cards, Element page, LevelDataSO level)
    {
        var button = cards.AddCard(level.levelKeyStr).Sized(CardSize.X, CardSize.Y).Lifting();
        return button.Owner.Add<LevelPanel>(card =>
        {
            card.levelData = level;
            card.button = button;
            card.mainPanel = button.Owner;
            card.presentationImage = button.AddPicture("Picture", null)
                .Sized(height: PictureHeight).At(Anchor.Top, 0, Rim).StretchedAcross(Rim, Rim);
            card.lockImage = AddLock(card.presentationImage, level.price);
            // The picture ends at 8 + 256 = 264 and the name starts at 274, which leaves 10
            // between them.
            card.levelName = button.AddLabel("", TextStyles.Heading.Sized(25))
                .At(Anchor.Top, 0, PictureHeight + 18).StretchedAcross(14, Rim);
            card.text_XP = button.AddLabel("", TextStyles.Strong.Sized(16), Theme.Selection).At(Anchor.BottomLeft, 14, 14);
            card.selectedImage = button.AddPicture("Selection", Plates.SelectionFrame).Stretched().Hidden();
            AddDetails(page, card);
        });
    }

    /// <summary>
    /// Returns the shade, which is the parent of the badge and the price, so hiding that one
    /// picture uncovers the whole card. The price is written once, from the value at the time of
    /// building.
    /// </summary>
    private static Picture AddLock(Picture picture, int price)
    {
        var shade = picture.AddPicture("Lock", Plates.Block, Theme.Background.WithAlpha(0.58f)).Stretched();
        var badge = shade.AddPicture("Badge", Plates.Chip).Sized(72, 56).At(Anchor.Center);
        badge.AddIcon(Icons.Lock, 32, Theme.Text).At(Anchor.Center);
        var tag = shade.AddStrip("Price", 32).At(Anchor.Bottom, 0, 10);
        tag.AddIcon(Icons.Money, 20, Theme.Primary);
        tag.AddLabel($"{price}", TextStyles.Strong.Sized(18));
        return shade;
    }

    /// <summary>The facts and the player's best times of the selected level, along the bottom of the page.</summary>
    private static void AddDetails(Element page, LevelPanel card)
    {
        var level = card.levelData;
        // Each level has its own strip in the same corner of the page, so only one should be
        // visible at a time. They belong to the page and not to the card, and the card reaches its
        // strip through card.details.
        var details = page.AddButtonRow($"{level.levelKeyStr} details", Theme.LargeButton).At(Anchor.BottomLeft).Hidden();
        AddFact(details, Icons.Flag, "Laps").Text = $"{level.targetLap}";
        card.prizeText = AddFact(details, Icons.Trophy, "First prize");
        details.Owner.Add<MZ_UI_PanelHighScores>(times =>
        {
            // A level whose scene index is not in the catalogue gets an empty save name instead of
            // an exception.
            times.saveName = World.Current.Settings.Catalog.FindScene(level.sceneIndex)?.Name ?? "";
            times.lapText = AddFact(details, Icons.Timer, "Best lap");
            times.totalText = AddFact(details, Icons.Crown, "Best race");
        });
        card.details = details.Owner;
    }

    /// <summary>
    /// Returns the empty value label, not the strip, so that the caller can fill it or hand it to a
    /// component to fill later.
    /// </summary>
    private static Label AddFact(StackLayout details, Icon icon, string caption)
    {
        var strip = details.AddStrip(caption, Theme.LargeButton);
        strip.AddIcon(icon, 28);
        var lines = strip.AddColumn("Lines", -4);
        lines.AddCaption(caption).Style = TextStyles.Caption.Sized(13);
        return lines.AddLabel("", TextStyles.Figure.Sized(24) with { Tracking = 1 });
    }

    private static BuyLevelPanel AddPurchaseDialog(Element page, SceneSelectionPanel_Offline levels)
    {
        var dialog = page.AddDialog("Buy Level", "Unlock this level?", Icons.Lock, Theme.Primary);
        return dialog.Root.Add<BuyLevelPanel>(purchase =>
        {
            purchase.sceneSelectionPanel = levels;
            purchase.generalPanel = dialog.Body.Owner;
            purchase.expText = dialog.AddMessage("");
            purchase.closePanel = dialog.AddAction("CLOSE").AsBack();
            purchase.buyButton = dialog.AddAction("BUY LEVEL", Plates.Primary, Icons.Cart);
            // This label hangs on the dialog's root and not on its body, so it can be seen while
            // generalPanel, which is the body, is hidden.
            purchase.unlockedText = dialog.Root.Get<Element>()!
                .AddLabel("LEVEL UNLOCKED", TextStyles.Title.Sized(80), Theme.Ready)
                .Rimmed().At(Anchor.Center).Fading().Hidden();
        });
    }
}
