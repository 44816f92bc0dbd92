/*
 * Checks how bound keys drive an action and how a player's changed bindings are recorded, stored
 * and loaded. Each test gets an enabled set with one steering action, and the constructor logs its
 * Performed and Canceled events in order. Driving builds a fresh set on each call, so saved
 * overrides can be loaded into a second one.
 */
namespace TUVA.Engine.Tests;

public sealed class ActionTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly ActionSet actions = Driving();
    private readonly List<string> events = [];

    public ActionTests()
    {
        actions.Enable();
        Steer.Performed += _ => events.Add("performed");
        Steer.Canceled += _ => events.Add("canceled");
    }

    private InputAction Steer => actions[0][0];

    public void Dispose() => world.Dispose();

    [Fact]
    public void Two_keys_for_one_direction_act_as_one()
    {
        Input.Devices.Press(Key.D);
        Input.Devices.Press(Key.Right);
        world.RunFrames();
        // Both keys are worth 1, yet the sum is not 2.
        Assert.Equal(1, Steer.Value);

        Input.Devices.Release(Key.D);
        world.RunFrames();
        Assert.Equal(["performed"], events);

        Input.Devices.Release(Key.Right);
        world.RunFrames();
        Assert.Equal(["performed", "canceled"], events);
    }

    [Fact]
    public void A_rebinding_swallows_the_press_and_survives_being_stored()
    {
        bool? chosen = null;
        Rebinding.Start(Steer.FindBinding("left")!, result => chosen = result);
        // A pad button does not end the rebinding of a key; the J that follows is what gets bound.
        Input.Devices.Tap(PadControl.South);
        world.RunFrames(2);
        Input.Devices.Press(Key.J);
        world.RunFrames(2);
        Assert.True(chosen);
        // J is still held and now steers left, but the press that chose it must not also steer.
        Assert.Empty(events);

        var restored = Driving();
        // This override is not in the saved text, so loading has to clear it: the second binding
        // reads D again.
        restored[0][0].Bindings[1].Override = Key.X;
        restored.LoadOverrides(actions.SaveOverrides());
        Assert.Equal([Key.J, Key.D, Key.Right], restored[0][0].Bindings.Select(binding => binding.Control));
    }

    [Fact]
    public void Escape_cancels_a_rebinding_and_nothing_else()
    {
        bool? chosen = null;
        Rebinding.Start(Steer.Bindings[0], result => chosen = result);
        Input.Devices.Tap(Key.Escape);
        world.RunFrames();

        // The callback hears false rather than nothing, and the key is hidden from the game in
        // that frame.
        Assert.Equal((false, false), (chosen, Input.Pressed(Key.Escape)));
        Assert.Null(Steer.Bindings[0].Override);
    }

    [Theory]
    [InlineData("{broken")]
    [InlineData("""{"bindings":[null,{"action":"Car/Steer","id":"left","path":"Keyboard/Nowhere"}]}""")]
    public void Unusable_stored_controls_leave_the_defaults(string json)
    {
        // One text is not JSON at all; the other parses, but holds a null entry and an unknown
        // control.
        actions.LoadOverrides(json);

        Assert.Equal(Key.A, Steer.Bindings[0].Control);
    }

    private static ActionSet Driving() => new(new ActionMap(
        "Car",
        new InputAction("Steer", new Binding("left", Key.A, -1), new Binding("right", Key.D), new Binding("arrow", Key.Right))));
}
