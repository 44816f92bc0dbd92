namespace TUVA.Engine.Tests;

public sealed class PointerTests : IDisposable
{
    private static readonly Vector2 Inside = new(50, 20);
    private static readonly Vector2 Outside = new(500, 500);

    private readonly TestScreen screen = new();
    private readonly List<string> heard = [];

    public void Dispose() => screen.Dispose();

    [Fact]
    public void A_click_needs_both_its_press_and_its_release_on_an_uncovered_button()
    {
        screen.Control<Button>("Button", 0, 0).Clicked += () => heard.Add("click");
        var cover = screen.Box("Cover", 0, 0);

        screen.Stroke(Inside, Outside);
        screen.Stroke(Outside, Inside);
        cover.BlocksPointer = true;
        screen.Stroke(Inside);
        Assert.Empty(heard);

        cover.BlocksPointer = false;
        screen.Stroke(Inside);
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

        screen.Stroke(new(31, 20), new(33, 20), Outside);
        slider.SetQuietly(2);

        Assert.Equal(["3", "10"], heard);
    }

    [Fact]
    public void Dragging_a_list_scrolls_it_without_a_click_and_what_is_clipped_cannot_be_hit()
    {
        var window = screen.Box("Window", 0, 0, 100, 100);
        window.ClipsChildren = true;
        var content = screen.Box("Content", 0, 0, 100, 160, window);
        var list = window.Owner.Add<ScrollView>(view => view.Content = content);
        screen.Control<Button>("Middle", 0, 60, content).Clicked += () => heard.Add("click");
        screen.Control<Button>("Last", 0, 120, content);
        Assert.Null(InterfaceSystem.Current.HitTest(new Vector2(50, 140)));

        screen.Stroke(new(50, 90), new(50, 50), new(50, 10));

        Assert.Empty(heard);
        Assert.Equal(60, list.Position);
        Assert.Equal("Last", InterfaceSystem.Current.HitTest(new Vector2(50, 80))?.Name);
    }

    private sealed class ClickSpy : Component, IClickHandler
    {
        public Action? Heard { get; set; }

        public void OnPointerClick(PointerEvent pointer) => Heard?.Invoke();
    }
}
