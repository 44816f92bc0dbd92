using TUVA.Race;
using TUVA.SaveData;

namespace TUVA.UI;

/// <summary>Shows the best lap and the best total time of one track.</summary>
public sealed class MZ_UI_PanelHighScores : Component
{
    /// <summary>The track's scene name.</summary>
    public string saveName = "";
    public Label? lapText;
    public Label? totalText;

    protected override void OnEnable()
    {
        lapText?.Text = Describe(MZ_API.GetBestLapTime(saveName));
        totalText?.Text = Describe(MZ_API.GetBestTimeTotal(saveName));
    }

    private static string Describe(float seconds) => seconds < 0 ? "-:--:--" : MZ_TimerToText.TimerText(seconds);
}
