/*
 * Queues device events between frames and checks what the game sees of them in each frame. Events
 * wait until the world runs a frame, and a change that would hide an earlier one of the same
 * control is held back to the next frame. The world is set up as a touch platform, which the test
 * of finger and tilt depends on.
 */
namespace TUVA.Engine.Tests;

public sealed class InputTests : IDisposable
{
    private readonly TestWorld world = new(touch: true);

    public void Dispose() => world.Dispose();

    [Fact]
    public void Taps_within_one_frame_are_each_seen_going_down_and_coming_up()
    {
        Input.Devices.Tap(Key.C);
        Input.Devices.Tap(Key.C);

        // The query is lazy: its frames run only when ToList walks through it, once. A second walk
        // would run further frames.
        var seen = Enumerable.Range(0, 5).Select(_ =>
        {
            world.RunFrames();
            return (Input.Pressed(Key.C), Input.Released(Key.C), Input.Value(Key.C));
        });

        // The two taps make four changes, spread over one frame each, and the fifth frame is idle.
        Assert.Equal([(true, false, 1), (false, true, 0), (true, false, 1), (false, true, 0), (false, false, 0)], seen.ToList());
    }

    [Fact]
    public void A_click_between_two_frames_is_seen_where_it_was_made_and_what_came_after_it_waits()
    {
        Input.Devices.MovePointer(new Vector2(10, 10));
        Input.Devices.Press(MouseControl.LeftButton);
        Input.Devices.Type("a");
        Input.Devices.Release(MouseControl.LeftButton);
        Input.Devices.MovePointer(new Vector2(50, 10));
        Input.Devices.Type("b");

        var seen = Enumerable.Range(0, 3).Select(_ =>
        {
            world.RunFrames();
            var button = Input.Devices.StateOf(MouseControl.LeftButton);
            return (Input.Pointer.X, button.Pressed, button.Released, Input.TypedText);
        });

        // The release cannot share a frame with its press, and the later move and text wait behind
        // it. The click is therefore seen at 10, not at 50.
        Assert.Equal([(10, true, false, "a"), (50, false, true, "b"), (50, false, false, "")], seen.ToList());
    }

    [Fact]
    public void A_held_key_repeats_only_after_a_delay()
    {
        Input.Devices.Press(Key.Backspace);
        // Takes in the press itself, so that the time measured next runs up to the first repeat.
        world.RunFrames(2);

        Assert.InRange(world.RunUntil(() => Input.Repeated(Key.Backspace)), 0.3f, 0.5f);
    }

    [Fact]
    public void Text_and_mouse_movement_last_one_frame()
    {
        Input.Devices.MovePointer(new Vector2(100, 100));
        Input.Devices.MovePointer(new Vector2(90, 130));
        Input.Devices.Type("Zoë");
        Input.Devices.Scroll(-2);
        world.RunFrames();
        // The delta runs from the first position to the second, (90 - 100, 130 - 100); the jump to
        // the first position is not counted.
        Assert.Equal(("Zoë", new Vector2(-10, 30), -2f), (Input.TypedText, Input.PointerDelta, Input.Scroll));

        world.RunFrames();
        Assert.Equal(("", Vector2.Zero, 0f), (Input.TypedText, Input.PointerDelta, Input.Scroll));
    }

    [Fact]
    public void On_a_touch_platform_the_mouse_is_a_finger_and_the_right_stick_the_tilt()
    {
        Input.Devices.Tap(MouseControl.LeftButton);
        Input.Devices.Set(PadControl.RightStickLeft, 1);

        var phases = Enumerable.Range(0, 3).Select(_ =>
        {
            world.RunFrames();
            return Input.Touch?.Phase;
        });

        Assert.Equal([TouchPhase.Began, TouchPhase.Ended, null], phases.ToList());
        Assert.True(Input.Tilt.X < 0);
    }

    [Fact]
    public void A_named_axis_ramps_keys_but_follows_a_stick_at_once()
    {
        Input.DefineAxis("Steer", new NamedAxis { Positive = [Key.D], Negative = [PadControl.LeftStickLeft], KeySpeed = 2 });
        Input.Devices.Press(Key.D);
        world.Run(0.25f);
        // At a speed of 2 per second, a quarter of a second brings the key to 0.5, while the raw
        // axis is at 1 already.
        Assert.Equal(0.5f, Input.Axis("Steer"), 0.01f);
        Assert.Equal(1, Input.RawAxis("Steer"));

        Input.Devices.Release(Key.D);
        Input.Devices.Set(PadControl.LeftStickLeft, 0.8f);
        world.RunFrames();
        // The axis stood at about 0.5 one frame ago, so a ramp could not have reached this value
        // yet.
        Assert.Equal(-0.8f, Input.Axis("Steer"));
    }
}
