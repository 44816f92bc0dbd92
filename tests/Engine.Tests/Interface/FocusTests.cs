/*
 * Works menus by keyboard and pad and checks where the focus is and which buttons were clicked. A
 * FocusScope opens the buttons below it to navigation. AddButton writes each click to a list by
 * name, so the list shows the order of clicks. A tap on the test screen takes two frames, so each
 * key is handled before the next.
 */
namespace TUVA.Engine.Tests;

public sealed class FocusTests : IDisposable
{
    private readonly TestScreen screen = new();
    private readonly List<string> clicked = [];

    public void Dispose() => screen.Dispose();

    [Fact]
    public void The_first_arrow_shows_the_focus_and_later_ones_move_it_past_what_is_disabled()
    {
        screen.Root.Owner.Add<FocusScope>();
        AddButton("Top", 0, 0);
        AddButton("Disabled", 0, 50).Interactable = false;
        AddButton("Bottom", 0, 100);
        AddButton("Aside", 300, 60);

        // The first Down only shows the focus, on Top. The pad's step skips the disabled button
        // and lands on Bottom, and the third Down finds nothing below it.
        screen.Tap(Key.Down, Key.Enter, PadControl.DpadDown, PadControl.South, Key.Down, Key.Right, Key.Enter);

        Assert.Equal(["Top", "Bottom", "Aside"], clicked);
    }

    [Fact]
    public void A_panel_is_entered_at_its_first_row_although_a_later_one_is_better_in_line()
    {
        screen.Root.Owner.Add<FocusScope>();
        AddButton("Tab", 0, 0);
        var panel = screen.Box("Panel", 0, 50);
        AddButton("First row", 300, 0, panel);
        AddButton("Second row", 0, 50, panel);

        screen.Tap(Key.Down, Key.Down);

        // The second row lies straight below the tab at x 0, but the first row is nearer in height
        // and wins despite its offset of 300.
        Assert.Equal("First row", screen.Focused);
    }

    [Fact]
    public void A_dialog_keeps_the_keys_to_itself_and_gives_the_focus_back()
    {
        screen.Root.Owner.Add<FocusScope>();
        AddButton("Leave", 0, 0).IsBack = true;
        AddButton("First", 0, 50);
        var open = AddButton("Open", 0, 100);
        var dialog = screen.Box("Dialog", 0, 0);
        dialog.Owner.Add<FocusScope>();
        dialog.Owner.SetActive(false);
        AddButton("Yes", 200, 100, dialog);
        var cancel = AddButton("Cancel", 400, 100, dialog);
        cancel.IsBack = true;
        open.Clicked += () => dialog.Owner.SetActive(true);
        cancel.Clicked += () => dialog.Owner.SetActive(false);

        // The focus starts on First, not on the back button above it, so two Downs reach Open.
        // Left and Up then point at buttons behind the dialog, and must not get there.
        screen.Tap(Key.Down, Key.Down, Key.Enter, Key.Left, Key.Up);
        Assert.Equal("Yes", screen.Focused);

        // Back goes to the dialog's own Cancel and not to Leave; closing the dialog returns the
        // focus to the button that opened it.
        screen.Tap(PadControl.East);
        Assert.Equal("Open", screen.Focused);

        screen.Tap(Key.Escape);
        Assert.Equal(["Open", "Cancel", "Leave"], clicked);
    }

    [Fact]
    public void Without_a_menu_the_driving_controls_press_nothing_but_pause_does()
    {
        AddButton("Pause", 0, 0).IsBack = true;

        // Without a scope even the pad's East button, which goes back in a menu, has to do
        // nothing.
        screen.Tap(Key.Up, Key.Space, Key.Enter, PadControl.South, PadControl.East);
        Assert.Empty(clicked);

        screen.Tap(Key.Escape, PadControl.Start);
        Assert.Equal(["Pause", "Pause"], clicked);
    }

    [Fact]
    public void A_pedal_that_is_still_held_does_not_roam_the_menu_that_opens()
    {
        AddButton("Top", 0, 0);
        AddButton("Bottom", 0, 50);
        Input.Devices.Press(Key.Down);
        screen.RunFrames(5);

        screen.Root.Owner.Add<FocusScope>();
        // Long enough for a held key to repeat many times, so a repeat that counted would have
        // moved the focus.
        screen.RunFrames(120);

        Assert.Equal("Top", screen.Focused);
    }

    private Button AddButton(string name, float x, float y, Widget? parent = null)
    {
        var button = screen.Control<Button>(name, x, y, parent);
        button.Clicked += () => clicked.Add(name);
        return button;
    }
}
