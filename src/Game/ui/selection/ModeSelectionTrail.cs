using TUVA.SaveData;

namespace TUVA.UI.GameMode;

/// <summary>Shows how far the player has come in a <see cref="ModeSelectionPanel"/>, and takes a step back.</summary>
public sealed class ModeSelectionTrail : Component
{
    [Required] public ModeSelectionPanel panel = null!;

    /// <summary>One row of marks for each step; only that of the current step is active.</summary>
    public SceneObject[] trails = [];

    /// <summary>The variants' buttons, in the order of their stored indices.</summary>
    public Toggle[] modes = [];

    private int Step => panel.mapSelectionPanel.ActiveSelf ? 2 : panel.trafficModeSelection.ActiveSelf ? 1 : 0;

    public void StepBack()
    {
        panel.trafficModeSelection.SetActive(panel.mapSelectionPanel.ActiveSelf);
        panel.mapSelectionPanel.SetActive(false);
    }

    protected override void OnLateFrame()
    {
        for (var step = 0; step < trails.Length; step++)
        {
            trails[step].SetActive(step == Step);
        }

        var chosen = Step > 0 ? Prefs.GetInt(TUVA_KeyStrings.SelectedModeIndexKey) : -1;
        for (var index = 0; index < modes.Length; index++)
        {
            modes[index].IsOn = index == chosen;
        }
    }
}
