namespace TUVA.UI;

/// <summary>Shows or hides other objects for as long as this one is shown.</summary>
public sealed class PanelShowHide : Component
{
    public SceneObject[] panels = [];
    public bool openWhenEnabled;

    protected override void OnEnable() => Switch(openWhenEnabled);

    protected override void OnDisable() => Switch(!openWhenEnabled);

    private void Switch(bool active)
    {
        foreach (var panel in panels)
        {
            panel.OrNull()?.SetActive(active);
        }
    }
}
