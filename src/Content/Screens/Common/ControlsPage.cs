/*
 * Fills the options' page that shows how to drive. Touch platforms get a choice of steering
 * schemes first, wired to the options manager, and the key table below it in a scrolling area;
 * elsewhere the table goes straight onto the page. The table is built from Lines: each entry names
 * input actions, whose bindings are looked up, split by device and handed to a BindingLabel beside
 * the text they belong to.
 */
using TUVA.UI;
using TUVA.UI.Settings;
using TUVA.Vehicle;

namespace TUVA.Content.Screens;

/// <summary>The options' page of controls: the keys and, on a phone, the touch scheme.</summary>
internal static class ControlsPage
{
    /// <summary>
    /// Heads and entries both use these sizes, and the first column takes what is left, which is
    /// what keeps the columns aligned without a grid.
    /// </summary>
    private const float LineHeight = 38;
    private const float KeysWidth = 208;
    private const float PadWidth = 208;

    /// <summary>Each line's caption, the actions it stands for, and which of their bindings it names.</summary>
    private static readonly (string Caption, string[] Actions, string BindingPrefix)[] Lines =
    [
        ("Accelerate", ["Throttle"], ""),
        ("Brake, reverse", ["Brake"], ""),
        ("Steer left", ["Steering"], "Left"),
        ("Steer right", ["Steering"], "Right"),
        ("Handbrake", ["Handbrake"], ""),
        ("Boost", ["Boost"], ""),
        ("Change camera", ["Change Camera"], ""),
        ("Look back", ["Look Back"], ""),
        ("Lights, high beam", ["Low Beam", "High Beam"], ""),
        ("Indicators", ["Left Indicator", "Right Indicator"], ""),
        ("Hazard lights", ["Hazard Lights"], ""),
    ];

    /// <summary>
    /// Adds its content to the given page and returns that same page.
    /// </summary>
    public static StackLayout Fill(StackLayout page, MZ_OptionsManager options)
    {
        Widget table = page;
        if (App.IsTouchPlatform)
        {
            AddTouchSchemes(page, options);
            page.AddGroupDivider();
            // From here on the table means the scroll view's content, so AddKeys needn't know
            // which platform it builds for.
            table = page.AddScrollView("Keys", spacing: 0).Growing().Content;
        }

        AddKeys(table);
        return page;
    }

    private static void AddTouchSchemes(StackLayout page, MZ_OptionsManager options)
    {
        page.AddOptionRow("Steering in races", Icons.Phone);
        var schemes = page.AddButtonRow("Schemes", Theme.MediumButton).Padded(new Insets(20, 0, 20, 8));
        // Each toggle is stored in the options manager; the first three are also kept in locals,
        // because the panel below must refer to the very same toggles.
        var buttons = options.touch = AddScheme("Buttons", "Touchscreen", Icons.Touch);
        var wheel = options.steeringWheel = AddScheme("Wheel", "SteeringWheel", Icons.Steering);
        var stick = options.joystick = AddScheme("Joystick", "Joystick", Icons.Joystick);
        options.tilt = AddScheme("Tilt", "Accelerometer", Icons.Tilt);
        schemes.Owner.Add<ChangeControllerPanel>(panel =>
        {
            panel.touchScreen = buttons;
            panel.steeringWheel = wheel;
            panel.joystick = stick;
        });

        var sensitivity = options.driveSensivity = page.AddSlider("Tilt sensitivity", Icons.Tilt, 1, 5, trackWidth: 280);
        // The manager hears of each change of the slider, which runs from 1 to 5.
        sensitivity.Changed += options.OnDriveSensivityChanged;
        sensitivity.AddLabel("", TextStyles.Strong).Sized(38).Aligned(Alignment.End).Owner.Add<MZ_UI_SliderTextReader>();

        // The name is separate from the caption: the choice that reads "Buttons" is named
        // "Touchscreen". Rewording a caption therefore leaves the name as it is.
        Toggle AddScheme(string text, string name, Icon icon) =>
            schemes.AddChoice(text, icon, Theme.MediumButton).Named(name).Growing().Reporting(options.SetControllerType);
    }

    private static void AddKeys(Widget table)
    {
        var heads = AddLine(table);
        heads.AddCaption("Action").Growing();
        heads.AddCaption("Keyboard").Sized(KeysWidth);
        heads.AddCaption("Gamepad").Sized(PadWidth);

        // Flattens the actions of all maps once, as the array is searched again for each name.
        // Where two maps share a name, the earlier map's action is found.
        InputAction[] actions = [.. KOVA_InputActions.Instance.inputActions.Maps.SelectMany(map => map.Actions)];
        foreach ((var caption, var names, var prefix) in Lines)
        {
            // First throws when no action has the name, so renaming an action without changing
            // Lines stops the page from being built. The prefix then narrows the bindings by id,
            // case included: both steering lines read "Steering", but "Left" keeps only ids that
            // begin so. An empty prefix keeps them all.
            Binding[] bindings = [.. names.SelectMany(name => actions.First(action => action.Name == name).Bindings)
                .Where(binding => binding.Id.StartsWith(prefix, StringComparison.Ordinal))];
            (var keys, var pad) = AddEntry(table, caption);
            // Whatever isn't bound to a gamepad counts as keyboard here, so no binding is left out
            // of both columns.
            Follow(keys, bindings.Where(binding => binding.Control.Device != DeviceKind.Gamepad));
            Follow(pad, bindings.Where(binding => binding.Control.Device == DeviceKind.Gamepad));
        }

        (var pauseKey, var pauseButton) = AddEntry(table, "Pause");
        (pauseKey.Text, pauseButton.Text) = ("Escape", "Start");
    }

    /// <summary>
    /// Makes a line with a caption and two empty labels, which the caller fills. The divider sits
    /// at the top, so the first entry's also separates the heads from the table.
    /// </summary>
    private static (Label Keys, Label Pad) AddEntry(Widget table, string caption)
    {
        var line = AddLine(table);
        line.AddDivider().At(Anchor.Top).StretchedAcross(20, 20).Color = Theme.Line.WithAlpha(0.5f);
        line.AddLabel(caption, TextStyles.Body.Sized(19)).Growing();
        return (
            line.AddLabel("", TextStyles.Strong.Sized(18), Theme.Selection).Sized(KeysWidth),
            line.AddLabel("", TextStyles.Body.Sized(18), Theme.Muted).Sized(PadWidth));
    }

    private static StackLayout AddLine(Widget table) =>
        table.AddRow("Line", 0).Padded(new Insets(20, 0)).Sized(height: LineHeight);

    /// <summary>
    /// Copies the bindings into a collection of their own, so the filter runs once, now, and not
    /// each time the component reads them.
    /// </summary>
    private static void Follow(Label label, IEnumerable<Binding> bindings) =>
        label.Owner.Add<BindingLabel>(names => (names.label, names.bindings) = (label, [.. bindings]));
}
