/*
 * Builds an option row whose arrows step through some texts. The buttons and the label are made
 * first, then the selector is added to the row's own object and wired to them.
 */
using TUVA.UI;

namespace TUVA.Content.Screens;

public static class Selectors
{
    /// <summary>An option row that cycles through some texts with two arrows.</summary>
    public static MZ_UI_HorizontalSelector AddSelector(this Widget parent, string caption, Icon? icon, params string[] texts)
    {
        var row = parent.AddOptionRow(caption, icon);
        var cycler = row.AddRow(caption).Sized(Inputs.ControlWidth);
        var previous = cycler.AddIconButton($"Previous {caption}", Icons.ChevronLeft, height: Theme.SmallButton);
        // At least one text is needed, since texts[0] throws on an empty array. The label grows
        // into what the two buttons leave of the 336 units.
        var shown = cycler.AddLabel(texts[0], TextStyles.Heading).Named("Value").Centered().Growing();
        var next = cycler.AddIconButton($"Next {caption}", Icons.ChevronRight, height: Theme.SmallButton);
        return row.Owner.Add<MZ_UI_HorizontalSelector>(selector =>
        {
            selector.selectorText = shown;
            selector.texts = texts;
            previous.OnClick(selector.Prev);
            next.OnClick(selector.Next);
        });
    }
}
