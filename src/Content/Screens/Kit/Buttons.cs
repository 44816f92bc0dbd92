using TUVA.Content.Sounds;
using TUVA.UI;
using TUVA.UI.Sound;

namespace TUVA.Content.Screens;

/// <summary>
/// Buttons. The text, the icon and the slant follow from the height; the width fits the text until it is sized.
/// </summary>
public static class Buttons
{
    private const float TextToHeight = 0.46f;

    /// <summary>Its object is named after its text, which stands on the child "text".</summary>
    public static Button AddButton(
        this Widget parent, string text, Icon? icon = null, Plate? plate = null, float height = Theme.LargeButton) =>
        parent.AddCaptioned<Button>(text, icon, plate ?? Plates.Button, height);

    public static Button AddIconButton(
        this Widget parent, string name, Icon icon, Plate? plate = null, float height = Theme.MediumButton)
    {
        var button = parent.AddPressable<Button>(name, plate ?? Plates.Button).Sized(height * (1.1f + Theme.Slant), height);
        button.AddIcon(icon, MathF.Round(height * 0.58f)).At(Anchor.Center).Ink = InkRole.Text;
        return button;
    }

    /// <summary>
    /// A line of a menu: its text stands on the left, and a chevron shows on the right while it is highlighted.
    /// </summary>
    public static Button AddMenuButton(
        this Widget parent, string text, Icon icon, Plate? plate = null, float height = Theme.LargeButton)
    {
        const float IconCentre = 48;
        const float TextStart = 84;
        var button = parent.AddPressable<Button>(text, plate ?? Plates.Button).Sized(height: height);
        var textSize = MathF.Min(height / 2 + 2, 48);
        var iconSize = Math.Clamp(height / 2, 24, 36);
        button.AddLabel(text, TextStyles.Heading.Sized(textSize)).Named("text").Stretched(new Insets(TextStart, 0, 48, 0));
        button.AddIcon(icon, iconSize).At(Anchor.Left, IconCentre - iconSize / 2);
        var chevron = new Plate { Highlighted = Icons.ChevronRight };
        button.AddIcon(chevron, 28).Named("chevron").At(Anchor.Right, 26).Ink = InkRole.Text;
        return button.Widening();
    }

    /// <summary>A rounded card with nothing on it yet.</summary>
    public static Button AddCard(this Widget parent, string name) => parent.AddPressable<Button>(name, Plates.Card);

    /// <inheritdoc cref="AsChoice"/>
    public static Toggle AddChoice(this Widget parent, string text, Icon? icon = null, float height = Theme.SmallButton) =>
        parent.AddCaptioned<Toggle>(text, icon, Plates.Button, height).AsChoice();

    /// <summary>
    /// One of a set of choices, cyan while it is on. A click does not flip it: the listener decides which of the set is on.
    /// </summary>
    public static Toggle AsChoice(this Toggle toggle)
    {
        toggle.FlipsOnClick = false;
        toggle.OnSprite = Plates.Selected;
        toggle.OffSprite = Plates.Button;
        return toggle;
    }

    /// <summary>Any control on a plate, with the click sound and nothing on it yet.</summary>
    public static T AddPressable<T>(this Widget parent, string name, Sprite? plate) where T : Interactive, new()
    {
        var owner = parent.AddPicture(name, plate).Owner;
        owner.Add<MZ_UI_ButtonSound>(sound => sound.clip = SoundBank.Click);
        return owner.Add<T>();
    }

    /// <summary>Without the click sound, for a control whose action has a sound of its own.</summary>
    public static T Silent<T>(this T control) where T : Interactive
    {
        control.Get<MZ_UI_ButtonSound>()?.Enabled = false;
        return control;
    }

    /// <summary>With the brighter sound of a choice that is made, in place of the click.</summary>
    public static T Confirming<T>(this T button) where T : Button
    {
        button.Owner.Add<ButtonSound>();
        return button.Silent();
    }

    public static T OnClick<T>(this T button, Action action) where T : Button
    {
        button.Clicked += action;
        return button;
    }

    /// <summary>Escape presses it too. So does the pad's east button in a menu, or its start button while driving.</summary>
    public static T AsBack<T>(this T button) where T : Button
    {
        button.IsBack = true;
        return button;
    }

    /// <summary>Takes the focus whenever it appears.</summary>
    public static T FocusedFirst<T>(this T control) where T : Interactive
    {
        control.FocusFirst = true;
        return control;
    }

    /// <summary>The label of a button that was made with a text.</summary>
    public static Label Caption(this Button button) =>
        button.Owner.Find("text")?.Get<Label>()
        ?? throw new InvalidOperationException($"The button \"{button.Name}\" has no text.");

    private static T AddCaptioned<T>(this Widget parent, string text, Icon? icon, Plate plate, float height)
        where T : Button, new()
    {
        var button = parent.AddPressable<T>(text, plate).Sized(height: height);
        var size = MathF.Round(height * TextToHeight);
        button.AsRow(size * 0.3f).Padded(new Insets(height * 0.45f, 0)).Aligned(Alignment.Center);
        if (icon is not null)
        {
            button.AddIcon(icon, size);
        }

        button.AddLabel(text, TextStyles.Heading.Sized(size)).Named("text");
        return button;
    }
}
