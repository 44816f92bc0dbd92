/*
 * Builds the upgrades section: a refund note in the tool row and four cards in the dock. Each card
 * has a level figure and a progress bar, which its minus and plus buttons share. Each button
 * carries two components, one for the upgrade step and one for the money, both bound to the same
 * level label. The price is read while the section is built and copied into the caption and the
 * buttons.
 */
using TUVA.Content.Cars;
using TUVA.Content.Sounds;
using TUVA.UI;
using TUVA.Vehicle;
using static TUVA.UI.KOVA_UI_Upgrade;

namespace TUVA.Content.Screens;

/// <summary>A card for each of the four upgrades, with its level between a minus and a plus button.</summary>
internal static class UpgradeSection
{
    private static int Price => AccessoryRange.OnSale.UpgradePrice;

    public static SceneObject Add(Widget page)
    {
        var frame = SectionFrame.Add(page, "Upgrades");
        // Uses the divisor of the purchasing component, so the note follows that constant.
        frame.Tools.AddStrip("Refund", Theme.SmallButton)
            .AddCaption($"A level down pays back {Price / MZ_UI_Purchasable_ForUpgrades.RefundDivisor}");
        AddCard(frame.Dock, UpgradeClass.Engine, Icons.Engine);
        AddCard(frame.Dock, UpgradeClass.Handling, Icons.Steering);
        AddCard(frame.Dock, UpgradeClass.Brake, Icons.Brake);
        AddCard(frame.Dock, UpgradeClass.Speed, Icons.Speed);
        return frame.Root.Owner;
    }

    private static void AddCard(Widget dock, UpgradeClass kind, Icon icon)
    {
        // At 128 high the card exactly fills the dock, which is 152 less 12 of padding at top and
        // bottom.
        var card = dock.AddPicture($"{kind} Upgrade", Plates.Card).Sized(280, 128).AsColumn(10).Padded(14);
        var heading = card.AddRow("Heading");
        heading.AddIcon(icon, 28);
        heading.AddLabel($"{kind}", TextStyles.Heading).Growing();
        heading.AddCaption("Level");
        var level = heading.AddLabel("0", TextStyles.Figure.Sized(26), Theme.Selection).Named("Level").Sized(height: 28);
        var bar = card.AddGauge("Progress", max: UpgradeLevel.Highest).Sized(0, 10);

        var actions = card.AddRow("Actions");
        // The price label is null for the minus button, so only the plus button's money component
        // is given one to write to. The click itself goes to the upgrade component.
        Button AddStep(string name, Icon sign, bool isUp, Label? price)
        {
            var button = actions.AddIconButton($"{kind} {name}", sign, Plates.Button, Theme.SmallButton);
            var widget = button.Owner.Add<KOVA_UI_Upgrade>(upgrade =>
                (upgrade.upgradeClass, upgrade.isUpgrading, upgrade.levelText, upgrade.levelBar) = (kind, isUp, level, bar));
            button.Owner.Add<MZ_UI_Purchasable_ForUpgrades>(money =>
                (money.price, money.levelText, money.priceText, money.unlockAudioclip) = (Price, level, price, SoundBank.Buy));
            return button.OnClick(widget.OnClick);
        }

        // The row lays its children out in the order they are added, hence minus, price, plus. The
        // price label must also exist before the plus button, which takes it as an argument.
        AddStep("Down", Icons.Remove, isUp: false, price: null);
        var cost = actions.AddRow("Price", 4).Aligned(Alignment.Center).Growing();
        var coin = cost.AddIcon(Icons.Money, 22, Theme.Primary);
        var price = cost.AddLabel("", TextStyles.Strong);
        cost.Owner.Add<ShownWithPrice>(shown => (shown.price, shown.coin) = (price, coin.Owner));
        AddStep("Up", Icons.Add, isUp: true, price);
    }
}
