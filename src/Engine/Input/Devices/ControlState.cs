namespace TUVA.Engine;

/// <summary>
/// What one control does from frame to frame. It is fed at most one press or release a frame (see
/// <see cref="InputDevices"/>), so a tap that begins and ends between two frames is still held for a whole frame.
/// </summary>
internal sealed class ControlState
{
    private const float PressPoint = 0.5f;
    private const float RepeatDelay = 0.4f;
    private const float RepeatInterval = 0.06f;

    private float fed;
    private bool hasChanged;
    private float untilRepeat;

    public float Value { get; private set; }

    public bool Held { get; private set; }

    public bool Pressed { get; private set; }

    public bool Released { get; private set; }

    public bool Repeated { get; private set; }

    /// <summary>Whether the value would press or release the control.</summary>
    public bool Crosses(float value) => (value >= PressPoint) != (fed >= PressPoint);

    public static bool IsDown(float value) => value >= PressPoint;

    public void Feed(float value)
    {
        hasChanged |= Crosses(value);
        fed = value;
    }

    /// <summary>Sets a value that is a distance moved rather than a push.</summary>
    public void SetMotion(float distance) => fed = MathF.Max(0, distance);

    public void Advance(float seconds)
    {
        if (hasChanged)
        {
            Held = !Held;
        }

        Pressed = hasChanged && Held;
        Released = hasChanged && !Held;
        hasChanged = false;
        Value = fed;

        untilRepeat -= seconds;
        Repeated = Pressed || (Held && untilRepeat <= 0);
        if (Repeated)
        {
            untilRepeat = Pressed ? RepeatDelay : RepeatInterval;
        }
    }
}
