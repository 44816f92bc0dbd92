namespace TUVA.Tools;

/// <summary>A line of the network demo's chat.</summary>
public sealed class KOVA_NetUIChatLine : Component
{
    private Label text => field ??= Get<Label>()!;

    public void Line(string line) => text.Text = line;
}
