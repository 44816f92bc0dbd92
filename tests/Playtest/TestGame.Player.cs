namespace TUVA.Playtest;

public sealed partial class TestGame
{
    /// <summary>Seconds that a control may take to appear or slide into reach before a press on it fails.</summary>
    private const float Patience = 2;

    private const int DragFrames = 8;

    /// <summary>Every text in view, back to front.</summary>
    public IEnumerable<string> Texts => InterfaceSystem.Current.VisibleLabels().Select(label => label.Text);

    /// <summary>Whether a visible text contains this one, in any letter case.</summary>
    public bool Shows(string text) => Texts.Any(shown => shown.Contains(text, StringComparison.OrdinalIgnoreCase));

    public float Until(string text, float limit = 10) => RunUntil(() => Shows(text), limit, $"The text \"{text}\"");

    /// <summary>Waits for a log line that contains the text and comes after the one found last.</summary>
    public float UntilLog(string text, float limit = 10) =>
        RunUntil(() => Log.ReadUntil(text), limit, $"The log line \"{text}\"");

    /// <summary>Clicks the visible text, or the object, with that name.</summary>
    public void Click(string target)
    {
        PointAt(target);
        Tap(MouseControl.LeftButton);
    }

    /// <summary>Presses on a text or object, moves the pointer by so many pixels and lets go.</summary>
    public void Drag(string target, Vector2 by)
    {
        var from = PointAt(target);
        Input.Devices.Press(MouseControl.LeftButton);
        for (var frame = 0; frame <= DragFrames; frame++)
        {
            Input.Devices.MovePointer(from + by * frame / DragFrames);
            RunFrames();
        }

        Input.Devices.Release(MouseControl.LeftButton);
        RunFrames(2);
    }

    /// <summary>Moves the pointer on to a text or object, and gives the pixel.</summary>
    /// <exception cref="PlayFailure">It is not in view, or something covers it.</exception>
    public Vector2 PointAt(string target)
    {
        var pixel = Vector2.Zero;
        RunUntil(
            () => Candidates(target).Any(element => InterfaceSystem.Current.CanPress(element, out pixel)),
            Patience,
            $"A \"{target}\" that can be pressed");
        Input.Devices.MovePointer(pixel);
        RunFrames();
        return pixel;
    }

    public void Tap(Control control)
    {
        Input.Devices.Press(control);
        RunFrames();
        Input.Devices.Release(control);
        RunFrames(2);
    }

    public void Type(string text)
    {
        Input.Devices.Type(text);
        RunFrames();
    }

    /// <summary>Texts before objects, and the frontmost first.</summary>
    private static IEnumerable<Element> Candidates(string target)
    {
        var screen = InterfaceSystem.Current;
        var labels = screen.VisibleLabels().Where(label => label.Text.Equals(target, StringComparison.OrdinalIgnoreCase));
        return labels.Select(label => label.Get<Element>()!).Reverse()
            .Concat(screen.VisibleElements().Where(element => element.Name == target).Reverse());
    }
}
