namespace TUVA.Content.Screens;

/// <summary>
/// The layout that the garage's customising sections share: a dock along the bottom, and a row of tools over it.
/// </summary>
/// <param name="Root">Inactive until the section's tab is chosen.</param>
/// <param name="Tools">Filled from the left.</param>
/// <param name="Dock">A row whose children are centred.</param>
internal sealed record SectionFrame(Element Root, StackLayout Tools, StackLayout Dock)
{
    public const float DockHeight = 152;

    /// <summary>From the bottom of the page to the row of tools.</summary>
    public const float ToolsLevel = DockHeight + Theme.Gap;

    public static SectionFrame Add(Widget page, string name)
    {
        var root = page.AddElement($"{name} Section").Stretched().Hidden();
        var tools = root.AddButtonRow("Tools", Theme.SmallButton).At(Anchor.BottomLeft, 0, ToolsLevel);
        var plate = root.AddPicture("Dock", Plates.Panel).Sized(height: DockHeight).At(Anchor.Bottom).StretchedAcross();
        plate.Element.BlocksPointer = true;
        return new SectionFrame(root, tools, plate.AsRow().Padded(12).Aligned(Alignment.Center, Alignment.Center));
    }

    /// <summary>Adds tools of which one is on at a time, at first the given one.</summary>
    public Toggle[] AddChoices(string[] captions, int first = 0)
    {
        Toggle[] choices = [.. captions.Select(caption => Tools.AddChoice(caption))];
        foreach (var choice in choices)
        {
            choice.SetQuietly(choice == choices[first]);
            choice.OnClick(() => Array.ForEach(choices, other => other.SetQuietly(other == choice)));
        }

        return choices;
    }
}
