namespace TUVA.Engine;

/// <summary>Ties a control to an action.</summary>
/// <param name="id">Names the binding within its action, and in stored overrides: keep it stable.</param>
/// <param name="defaultControl">The control that holds until the player chooses another.</param>
/// <param name="direction">What the control adds to the action's value when it is fully pushed.</param>
public sealed class Binding(string id, Control defaultControl, Vector2 direction)
{
    private float push;

    /// <summary>A binding of a one-axis action; a scale of -1 pushes the other way.</summary>
    public Binding(string id, Control defaultControl, float scale = 1)
        : this(id, defaultControl, new Vector2(scale, 0))
    {
    }

    public string Id => id;

    public Vector2 Direction => direction;

    /// <summary>The control that the player chose; null resets the binding.</summary>
    public Control? Override { get; set; }

    public Control Control => Override ?? defaultControl;

    /// <summary>How far the control is pushed. Call it once a frame.</summary>
    internal float Read(float keyRiseSeconds)
    {
        var value = Input.Value(Control);
        var rises = keyRiseSeconds > 0 && Control.Device == DeviceKind.Keyboard;
        return push = rises ? MathF.Min(value, push + Time.UnscaledDelta / keyRiseSeconds) : value;
    }
}
