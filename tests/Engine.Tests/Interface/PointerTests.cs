/*
 * Works widgets with the mouse and checks what is hit, clicked, dragged and highlighted. Stroke
 * presses at its first pixel, moves on with the button held and lets go at the last, with a frame
 * for each step. HitTest asks directly what lies under a pixel. Handlers write to one list, so
 * both the order and the number of calls are tested.
 */
namespace TUVA.Engine.Tests;

public sealed class PointerTests : IDisposable
{
    /// <summary>
    /// The centre of the 100 by 40 box that a control gets when it is placed at the origin.
    /// </summary>
    private static readonly Vector2 Inside = new(50, 20);
    private static readonly Vector2 Outside = new(500, 500);

    private readonly TestScreen screen = new();
    private readonly List<string> heard = [];

    public void Dispose() => screen.Dispose();

    [Fact]
    public void A_click_needs_both_its_press_and_its_release_on_an_uncovered_button()
    {
        screen.Control<Button>("Button", 0, 0).Clicked += () => heard.Add("click");
        // Added after the button and in the same place, so it lies in front. It does not matter
        // until it blocks the pointer.
        var cover = screen.Box("Cover", 0, 0);

        screen.Stroke(Inside, Outside);
        screen.Stroke(Outside, Inside);
        cover.BlocksPointer = true;
        screen.Stroke(Inside);
        Assert.Empty(heard);

        cover.BlocksPointer = false;
        screen.Stroke(Inside);
        // The pointer still rests on the button. Here press and release come without a frame
        // between them, and must still make a click.
        screen.Tap(MouseControl.LeftButton);
        Assert.Equal(["click", "click"], heard);
    }

    [Theory]
    [InlineData(true, "handler button")]
    [InlineData(false, "handler")]
    public void A_second_handler_hears_first_and_even_when_the_button_is_locked(bool interactable, string expected)
    {
        var button = screen.Control<Button>("Item", 0, 0);
        button.Interactable = interactable;
        button.Clicked += () => heard.Add("button");
        // Added after the button on the same object, yet called before it. Locking the button
        // silences only the button's own event.
        button.Owner.Add<ClickSpy>(spy => spy.Heard = () => heard.Add("handler"));

        screen.Stroke(Inside);

        Assert.Equal(expected, string.Join(' ', heard));
    }

    [Fact]
    public void A_slider_follows_a_drag_past_its_end_and_tells_only_of_changes()
    {
        var slider = screen.Control<Slider>("Slider", 0, 0);
        (slider.Max, slider.WholeNumbers) = (10, true);
        slider.Changed += value => heard.Add($"{value}");

        // On a slider 100 wide with a range of 10, pixels 31 and 33 both round to 3, so the second
        // step tells nothing. The last pixel is far past the end and is held at 10.
        screen.Stroke(new(31, 20), new(33, 20), Outside);
        // Sets a value without raising the event, so no third entry may appear.
        slider.SetQuietly(2);

        Assert.Equal(["3", "10"], heard);
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Dragging_a_list_scrolls_it_without_a_click_and_what_is_clipped_cannot_be_hit(bool sideways)
    {
        // Along the list and across it; a list that scrolls sideways is the same list turned.
        Vector2 At(float along, float across) => sideways ? new(along, across) : new(across, along);
        var window = screen.Box("Window", 0, 0, 100, 100);
        window.ClipsChildren = true;
        Element Box(string name, float along, float length, Widget parent) =>
            screen.Box(name, At(along, 0).X, At(along, 0).Y, At(length, 100).X, At(length, 100).Y, parent);
        var content = Box("Content", 0, 160, window);
        var list = window.Owner.Add<ScrollView>(view => (view.Content, view.IsHorizontal) = (content, sideways));
        Box("Middle", 60, 40, content).Owner.Add<Button>().Clicked += () => heard.Add("click");
        Box("Last", 120, 40, content).Owner.Add<Button>();
        // The point lies on the last button, at 120 to 160, but outside the window, which shows
        // only the first 100.
        Assert.Null(InterfaceSystem.Current.HitTest(At(140, 50)));

        screen.Stroke(At(90, 50), At(50, 50), At(10, 50));

        // The middle button moved along with the drag and is still under the pointer at the
        // release, so only the drag itself rules out a click.
        Assert.Empty(heard);
        // The drag covers 80 pixels, but the content is only 60 longer than its window, so the
        // list stops there.
        Assert.Equal(60, list.Position);
        Assert.Equal("Last", InterfaceSystem.Current.HitTest(At(80, 50))?.Name);
    }

    [Theory]
    [InlineData("hidden", 50, 20, null)]
    [InlineData("faded out", 50, 20, null)]
    [InlineData("faded half", 50, 20, "Target")]
    [InlineData("moved", 50, 20, null)]
    [InlineData("moved", 150, 80, "Target")]
    [InlineData("panel moved", 50, 20, null)]
    [InlineData("panel moved", 350, 20, "Target")]
    [InlineData("panel grown", 50, 20, null)]
    [InlineData("panel grown", 50, 120, "Target")]
    public void A_change_after_the_screen_was_laid_out_decides_what_the_next_press_lands_on(
        string change, float x, float y, string? expected)
    {
        var panel = screen.Box("Panel", 0, 0, 200, 100);
        var group = panel.Owner.Add<CanvasGroup>();
        var target = screen.Control<Button>("Target", 0, 0, panel).Element;
        target.AnchorMin = target.AnchorMax = new Vector2(0, 1);
        target.Pivot = new Vector2(0, 1);
        // Measured from the panel's bottom edge: 100 - 60 = 40 is the button's lower edge, which
        // puts it over Inside. When the panel grows to 200, the button moves down to 100 to 140.
        target.Offset = new Vector2(0, -60);
        screen.RunFrames();
        // Shows that the first layout is in place, so the change below has something stale to
        // contend with.
        Assert.Equal("Target", InterfaceSystem.Current.HitTest(Inside)?.Name);

        switch (change)
        {
            case "hidden": target.Owner.SetActive(false); break;
            case "faded out": group.Alpha = 0; break;
            case "faded half": group.Alpha = 0.5f; break;
            case "moved": target.Offset = new Vector2(100, 0); break;
            case "panel moved": panel.Owner.LocalPosition = new Vector3(300, 0, 0); break;
            case "panel grown": panel.Size = new Vector2(200, 200); break;
        }

        // No frame runs after the change, so the answer must come from the new state and not from
        // the last layout.
        Assert.Equal(expected, InterfaceSystem.Current.HitTest(new Vector2(x, y))?.Name);
    }

    [Fact]
    public void The_text_on_a_hovered_button_takes_the_ink_of_its_highlighted_plate()
    {
        var hovered = new Plate { Ink = Color.Blue };
        var plain = new Plate { Ink = Color.Red, Highlighted = hovered };
        var button = screen.Control<Button>("Button", 0, 0);
        button.Owner.Add<Picture>(picture => picture.Sprite = plain);
        var text = screen.Box("Text", 0, 0, parent: button.Element);

        List<Plate?> backings = [];
        // The pointer leaves again at the end, to show that the highlight does not stick.
        foreach (var pixel in new[] { Outside, Inside, Outside })
        {
            Input.Devices.MovePointer(pixel);
            screen.RunFrames();
            // The backing is read only after a draw, when the button's present plate is known.
            InterfaceSystem.Current.Draw();
            backings.Add(text.Placement.Backing);
        }

        Assert.Equal([plain, hovered, plain], backings);
    }

    private sealed class ClickSpy : Component, IClickHandler
    {
        public Action? Heard { get; set; }

        public void OnPointerClick(PointerEvent pointer) => Heard?.Invoke();
    }
}
