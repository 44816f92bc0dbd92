/*
 * Builds the dialog in which controls are rebound, with a line for each action and a cell for each
 * of its bindings. Add goes through the actions of KOVA_InputActions, AddAction decides which
 * lines and cells exist, and AddCell makes the button that starts a rebind. All cells share one
 * waiting dialog as their overlay. The reset component gathers the cells, so it has to be set up
 * after the table is filled.
 */
using TUVA.Content.Screens;
using TUVA.Vehicle;

namespace TUVA.Content.Demos;

/// <summary>A table of every action and its controls, each of which is a button that waits for another.</summary>
internal static class RebindingPanel
{
    private const float CellWidth = 184;

    /// <summary>
    /// These are column headings and binding ids at once, so a changed word must also change in the
    /// input actions or FindBinding no longer finds it.
    /// </summary>
    private static readonly string[] Columns = ["Key", "Second Key", "Pad"];
    /// <summary>
    /// Prefixes for the ids above, trailing space included: "Left " and "Key" give "Left Key". The
    /// empty one serves actions without directions.
    /// </summary>
    private static readonly string[] Directions = ["", "Left ", "Right "];

    private static readonly Dictionary<Control, Sprite> PadIcons = new()
    {
        [PadControl.South] = Icons.PadSouth,
        [PadControl.East] = Icons.PadEast,
        [PadControl.West] = Icons.PadWest,
        [PadControl.North] = Icons.PadNorth,
        [PadControl.DpadUp] = Icons.DpadUp,
        [PadControl.DpadDown] = Icons.DpadDown,
        [PadControl.DpadLeft] = Icons.DpadLeft,
        [PadControl.DpadRight] = Icons.DpadRight,
    };

    public static Dialog Add(Canvas canvas)
    {
        var dialog = canvas.AddDialog("Controls", "Controls", width: 920);
        var waiting = canvas.AddDialog("Waiting", "Waiting for input...", Icons.Keyboard);
        waiting.AddMessage("Escape keeps the present control.");

        // The heading line replaces the height of 44 from AddLine with 20 but keeps its padding,
        // so that headings and cells line up.
        var heads = AddLine(dialog.Content).Sized(height: 20);
        heads.AddCaption("Action").Growing();
        Array.ForEach(Columns, column => heads.AddCaption(column).Sized(CellWidth).Centered());
        heads.AddSpace(4);

        var table = dialog.Content.AddScrollView("Table", spacing: 0).Sized(height: 400).Content;
        foreach (var action in KOVA_InputActions.Instance.inputActions.Maps.SelectMany(map => map.Actions))
        {
            AddAction(table, action, waiting);
        }

        var reset = dialog.Root.Add<KOVA_UI_RebindInputReset>();
        // Takes the cells that exist at this moment, including those on inactive objects; before
        // the loop it would find none.
        reset.rebindInputs = table.GetAllInChildren<KOVA_UI_RebindInput>(includeInactive: true);
        dialog.AddAction("DEFAULTS", icon: Icons.Restart).OnClick(reset.OnClick);
        dialog.AddCancel("DONE");
        return dialog;
    }

    private static StackLayout AddLine(Widget table) => table.AddRow("Line", 4).Padded(new Insets(12, 0)).Sized(height: 44);

    /// <summary>Steering has a line for each direction; an action without keys has none.</summary>
    private static void AddAction(Widget table, InputAction action, Dialog waiting)
    {
        // Only the first column decides whether a line exists, so an action bound to the pad alone
        // is left out.
        foreach (var direction in Directions.Where(prefix => action.FindBinding(prefix + Columns[0]) is not null))
        {
            var line = AddLine(table);
            // Trim removes the space that an empty direction, or the one at the end of "Left ",
            // leaves behind.
            line.AddLabel($"{action.Name} {direction}".Trim()).Growing();
            foreach (var id in Columns.Select(column => direction + column))
            {
                if (action.FindBinding(id) is null)
                {
                    // An empty space of a cell's width keeps the later columns under their
                    // headings.
                    line.AddSpace(CellWidth);
                }
                else
                {
                    AddCell(line, action, id, waiting);
                }
            }
        }
    }

    private static void AddCell(StackLayout line, InputAction action, string bindingId, Dialog waiting)
    {
        var cell = line.AddCard($"{action.Name} {bindingId}").Sized(CellWidth, 38);
        var text = cell.AddLabel("", TextStyles.Strong.Sized(18)).Centered().Stretched(new Insets(8, 0));
        var icon = cell.Owner.Add<GamepadIcon>(shown =>
        {
            shown.picture = cell.AddIcon(null, 26, Theme.Selection).At(Anchor.Left, 10);
            // Controls missing from the table give null, so only the eight listed pad controls
            // have a picture.
            shown.iconOf = control => PadIcons.GetValueOrDefault(control);
        });

        cell.Owner.Add<KOVA_UI_RebindInput>(rebind =>
        {
            (rebind.actionReference, rebind.bindingId, rebind.bindingText) = (action.Name, bindingId, text);
            (rebind.rebindOverlay, rebind.rebindPrompt) = (waiting.Root, waiting.Title);
            // The icon was created before this component so that it can listen here and follow
            // each binding as it is shown.
            rebind.BindingShown += icon.Show;
            cell.OnClick(rebind.StartInteractiveRebind);
        });
    }
}
