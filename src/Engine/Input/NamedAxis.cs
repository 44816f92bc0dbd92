namespace TUVA.Engine;

/// <summary>An axis read by name. Keys ramp towards their end of it; sticks, triggers and the mouse act at once.</summary>
public sealed class NamedAxis
{
    private float keyRamp;

    public Control[] Positive { get; init; } = [];

    public Control[] Negative { get; init; } = [];

    /// <summary>Units a second at which a held key moves the axis, and at which it falls back.</summary>
    public float KeySpeed { get; init; } = 3;

    public float Scale { get; init; } = 1;

    internal float Raw { get; private set; }

    internal float Smoothed { get; private set; }

    internal void Advance(float seconds)
    {
        var keys = Strongest(Positive, onKeyboard: true) - Strongest(Negative, onKeyboard: true);
        var others = Strongest(Positive, onKeyboard: false) - Strongest(Negative, onKeyboard: false);
        var reverses = keys * keyRamp < 0;
        keyRamp = Maths.MoveTowards(reverses ? 0 : keyRamp, keys, KeySpeed * seconds);
        Raw = Scale * MathF.MaxMagnitude(keys, others);
        Smoothed = Scale * MathF.MaxMagnitude(keyRamp, others);
    }

    private static float Strongest(Control[] controls, bool onKeyboard)
    {
        float strongest = 0;
        foreach (var control in controls)
        {
            if ((control.Device is DeviceKind.Keyboard) == onKeyboard)
            {
                strongest = MathF.Max(strongest, Input.Value(control));
            }
        }

        return strongest;
    }
}
