namespace TUVA.Engine.Tests;

/// <summary>A bare canvas in a window of the design size, and a hand to work it with.</summary>
public sealed class TestScreen : IDisposable
{
    private readonly TestWorld world = new();

    public TestScreen()
    {
        var root = new SceneObject("Canvas");
        Root = root.Add<Element>();
        root.Add<Canvas>();
    }

    public Element Root { get; }

    public string? Focused => InterfaceSystem.Current.Focused?.Name;

    public Element Box(string name, float x, float y, float width = 100, float height = 40, Widget? parent = null) =>
        (parent ?? Root).Owner.AddChild(name).Add<Element>(box => (box.Offset, box.Size) = (new(x, y), new(width, height)));

    public T Control<T>(string name, float x, float y, Widget? parent = null) where T : Interactive, new() =>
        Box(name, x, y, parent: parent).Owner.Add<T>();

    public void RunFrames(int count = 1) => world.RunFrames(count);

    public void Tap(params Control[] controls)
    {
        foreach (var control in controls)
        {
            Input.Devices.Tap(control);
            RunFrames(2);
        }
    }

    /// <summary>Presses at the first pixel, moves through the others and lets go.</summary>
    public void Stroke(params Vector2[] path)
    {
        foreach (var pixel in path)
        {
            Input.Devices.MovePointer(pixel);
            Input.Devices.Press(MouseControl.LeftButton);
            RunFrames();
        }

        Input.Devices.Release(MouseControl.LeftButton);
        RunFrames();
    }

    public void Dispose() => world.Dispose();
}
