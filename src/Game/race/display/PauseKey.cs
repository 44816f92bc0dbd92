namespace TUVA.Race;

/// <summary>Opens the pause panel from the keyboard or the pad, whenever there is a race to pause.</summary>
public sealed class PauseKey : Component
{
    [Required] public MZ_UI_CanvasManager display = null!;

    /// <summary>The same press may just have closed the panel, and must not open it again.</summary>
    private bool wasOpen;

    protected override void OnFrame()
    {
        if (MenuKeys.Pause && !wasOpen
            && MZ_GameplayManager.Instance is { gameState: not MZ_GameplayManager.GameState.Idle } race)
        {
            race.Pause();
        }
        else if (wasOpen && Input.Pressed(PadControl.Start))
        {
            display.ResumeGame();
        }

        wasOpen = display.optionsPanel.ActiveSelf;
    }
}
