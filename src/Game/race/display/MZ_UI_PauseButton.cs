namespace TUVA.Race;

public sealed class MZ_UI_PauseButton : Component, IClickHandler
{
    public void OnClick(PointerEvent pointer) => MZ_GameplayManager.Instance?.Pause();
}
