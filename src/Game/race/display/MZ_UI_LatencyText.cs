using TUVA.Services;

namespace TUVA.Race;

/// <summary>Shows the round trip to the server in its label, while in a room.</summary>
public sealed class MZ_UI_LatencyText : Component
{
    private const float RefreshSeconds = 1;

    private Label text = null!;

    protected override void OnFirstFrame()
    {
        text = Get<Label>()!;
        text.Text = "";
        CallRepeating(RefreshSeconds, RefreshSeconds, Refresh);
    }

    private void Refresh() => text.Text = Realtime.InRoom ? $"{Realtime.Ping} Ms" : "";
}
