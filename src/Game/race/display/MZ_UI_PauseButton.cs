/*
 * Passes a click on to the race manager, if there is one.
 */
namespace TUVA.Race;

public sealed class MZ_UI_PauseButton : Component, IClickHandler
{
    public void OnPointerClick(PointerEvent pointer) => MZ_GameplayManager.Instance?.Pause();
}
