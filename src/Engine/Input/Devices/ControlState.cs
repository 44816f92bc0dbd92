namespace TUVA.Engine;

/// <summary>
/// What one control does from frame to frame. Presses and releases are let through one a frame, so a tap that begins and
/// ends between two frames is still held for a whole frame.
/// </summary>
internal sealed class ControlState
{
    private const float PressPoint = 0.5f;
    private const float RepeatDelay = 0.4f;
    private const float RepeatInterval = 0.06f;

    private float fed;
    private int changesWaiting;
    private float untilRepeat;

    public float Value { get; private set; }

    public bool Held { get; private set; }

    public bool Pressed { get; private set; }

    public bool Released { get; private set; }

    public bool Repeated { get; private set; }

    public void Feed(float value)
    {
        if ((value >= PressPoint) != (fed >= PressPoint))
        {
            changesWaiting++;
        }

        fed = value;
    }

    /// <summary>Sets a value that is a distance moved rather than a push.</summary>
    public void SetMotion(float distance) => fed = MathF.Max(0, distance);

    public void Advance(float seconds)
    {
        var changes = changesWaiting > 0;
        if (changes)
        {
            changesWaiting--;
            Held = !Held;
        }

        Pressed = changes && Held;
        Released = changes && !Held;
        Value = changesWaiting == 0 ? fed : Held ? 1 : 0;

        untilRepeat -= seconds;
        Repeated = Pressed || (Held && untilRepeat <= 0);
        if (Repeated)
        {
            untilRepeat = Pressed ? RepeatDelay : RepeatInterval;
        }
    }
}
