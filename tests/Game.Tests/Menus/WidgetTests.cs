/*
 * Tries single widgets and two cameras in a small test world, one component to a test. A test
 * builds its component on the canvas or on a bare scene object, acts on it through properties,
 * clicks, keys, the pointer or a drag, and checks what would be seen. The world is made before the
 * canvas, afresh for each test case, and is disposed after it. Where timing matters, the seconds
 * that RunUntil returns are compared within a tolerance.
 */
using TUVA.CameraEffects;
using TUVA.Content.Screens;
using TUVA.Engine.Tests;
using TUVA.UI;

namespace TUVA.Game.Tests.Menus;

public sealed class WidgetTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly Canvas canvas = Containers.NewCanvas("Canvas");

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(0.5f, 1)]
    [InlineData(0.51f, 2)]
    [InlineData(1, 3)]
    public void A_loading_segment_lights_once_its_share_is_passed_and_goes_dark_with_the_screen(float progress, int lit)
    {
        var screen = canvas.Owner.Add<LoadingScreen>(added =>
        {
            added.loadingSlider = canvas.AddGauge("Progress");
            added.barImages = [.. Enumerable.Range(0, 4).Select(_ => canvas.AddPicture("Segment", null))];
            added.activeSprites = [.. Enumerable.Repeat(Plates.Primary, 4)];
            added.deactiveSprites = [.. Enumerable.Repeat(Plates.Button, 4)];
        });
        world.RunFrames();

        screen.loadingSlider.Value = progress;
        // Four segments have their marks at 0.25, 0.5, 0.75 and 1, and a mark must be passed, not
        // just reached. So 0.5 lights one, 0.51 lights two and a full slider lights three.
        Assert.Equal(lit, screen.barImages.Count(segment => segment.Sprite == Plates.Primary));

        screen.Enabled = false;
        Assert.DoesNotContain(screen.barImages, segment => segment.Sprite == Plates.Primary);
    }

    [Fact]
    public void A_slide_that_is_started_by_hand_runs_on_to_its_place_in_a_pause()
    {
        var box = canvas.AddElement("Box").At(Anchor.TopLeft, 30, 40);
        var slide = box.Owner.Add<MZ_ButtonSlideAnimation>();
        Time.Scale = 0;
        world.RunFrames(5);
        // Until it is started the slide holds the box far to the left, changing x and keeping y;
        // five frames alone do not set it off.
        Assert.Equal(new Vector2(-2000, 40), box.Offset);

        slide.Animate();

        // The time scale is still 0 here, so the slide can only arrive if it runs on unscaled
        // time.
        Assert.Equal(0.41, world.RunUntil(() => box.Offset == new Vector2(30, 40)), 0.02);
    }

    [Theory]
    [InlineData(900, 1)]
    [InlineData(1200, -1)]
    public void A_tooltip_flips_only_where_it_would_pass_the_windows_right_edge(float pointerX, int side)
    {
        var area = canvas.AddElement("Area").Sized(500, 100).At(Anchor.TopRight).WithTooltip("Hint");

        Input.Devices.MovePointer(new Vector2(pointerX, 50));
        world.RunFrames(3);

        // The hint's centre lies 135 to one side of the pointer: at 1035 for a pointer at 900, but
        // at 1065 for one at 1200, where the right side has no room.
        Assert.Equal(pointerX + side * 135, area.Owner.Find("Tooltip")!.Get<Element>()!.ScreenRect.Center.X, 0.5);
    }

    [Fact]
    public void A_pager_moves_by_one_and_disables_the_button_that_finds_no_further_item()
    {
        var row = canvas.AddRow("Items");
        var pager = row.Owner.Add<HorizontalSelector>(added =>
        {
            added.horizontalInstances = [.. Enumerable.Range(0, 5).Select(index => row.AddElement($"{index}").Owner)];
            added.totalShowableImageCount = 3;
            (added.nextBtn, added.backBtn) = (canvas.AddButton("Next"), canvas.AddButton("Back"));
        });
        // The last two items are hidden by hand, so the pager starts on "012", in line with its
        // count of three.
        Array.ForEach(pager.horizontalInstances[3..], item => item.SetActive(false));
        world.RunFrames();

        // The window moves from 012 to 123 and then to 234; the third press finds nothing after
        // item 4 and leaves it there.
        Assert.Equal(["123", "234", "234"], Enumerable.Range(0, 3).Select(_ => Press(pager.nextBtn)));
        Assert.False(pager.nextBtn.Interactable);
        Assert.Equal("123", Press(pager.backBtn));
        // One step back leaves item 4 out of view again, so Next has to come back to life.
        Assert.True(pager.nextBtn.Interactable);

        string Press(Button button)
        {
            button.Click();
            return string.Concat(pager.horizontalInstances.Where(item => item.ActiveSelf).Select(item => item.Name));
        }
    }

    [Theory]
    [InlineData("80", true)]
    [InlineData("130", false)]
    public void A_reacting_text_turns_red_only_when_its_number_drops(string number, bool isRed)
    {
        var label = canvas.AddLabel("120");
        label.Owner.Add<MZ_AnimateTextOnChange>(reaction => reaction.changeColorToRedOnLowerValue = true);
        world.Run(1.1f);

        label.Text = number;
        world.RunFrames();

        // The label began at 120, so 80 is a drop and 130 a rise.
        Assert.Equal(isRed, label.Color == Color.Red);
    }

    [Fact]
    public void A_dropdown_opens_on_its_value_and_is_worked_by_the_keys()
    {
        var dropdown = canvas.WithFocus().AddDropdown("Region", "North", "East", "South").At(Anchor.Bottom);
        dropdown.SetQuietly(1);
        List<int> chosen = [];
        dropdown.Changed += chosen.Add;

        // Enter opens on East, Up moves to North and Escape drops that move. The second Enter must
        // open on East again, for only from there does Down reach South; from North it would end
        // on East.
        foreach (var key in (Key[])[Key.Enter, Key.Up, Key.Escape, Key.Enter, Key.Down, Key.Enter])
        {
            Input.Devices.Tap(key);
            world.RunFrames(2);
        }

        // A single entry shows that neither moving through the list nor leaving it with Escape
        // reports a change.
        Assert.Equal([2], chosen);
        // With the list closed, the chosen value is the only label left to see.
        Assert.Equal(["South"], InterfaceSystem.Current.VisibleLabels().Select(label => label.Text));
    }

    [Fact]
    public void An_orbit_camera_follows_a_drag_within_its_limits_and_settles_while_time_stands_still()
    {
        var orbit = new SceneObject("Camera").Add<CameraOrbit>(added => added.target = new SceneObject("Target"));
        Time.Scale = 0;

        orbit.OnDrag(new PointerEvent(default, new Vector2(450, 1000)));
        world.Run(2);

        // The sideways drag of 450 turns the camera to 90 degrees, or 0.2 a unit. At that rate
        // 1000 would tilt it by 200, so the 35 is the upper limit of the tilt.
        Assert.Equal((90f, 35f), (MathF.Round(orbit.orbitX, 3), orbit.orbitY));
        // This is a point 8 from a target at the origin: 8 × cos 35° is 6.553 to the side and 8 ×
        // sin 35° is 4.589 up.
        Assert.True(Vector3.Distance(orbit.Owner.Position, new Vector3(-6.553f, 4.589f, 0)) < 0.01f);
    }

    [Fact]
    public void A_roaming_camera_cuts_when_its_zoom_is_through_and_starts_over_after_the_last_shot()
    {
        var eye = new SceneObject("Camera");
        eye.Add<RoamingCamera>(roaming =>
        {
            roaming.cameraComp = eye.Add<Camera>();
            roaming.roamings = [new(5, Vector3.UnitX, default, 40, 60), new(10, Vector3.UnitY, default, 20, 30)];
        });

        // The first shot zooms from 40 to 60 at 5 a second and so lasts 4 s; the second goes from
        // 20 to 30 at 10 a second and lasts 1 s, after which the first position must return.
        Assert.Equal(4, world.RunUntil(() => eye.Position == Vector3.UnitY), 0.05);
        Assert.Equal(1, world.RunUntil(() => eye.Position == Vector3.UnitX), 0.05);
    }
}
