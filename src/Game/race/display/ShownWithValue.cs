namespace TUVA.Race;

/// <summary>Shows a captioned figure only while its value reads something: a lost race has no prize to head.</summary>
public sealed class ShownWithValue : Component
{
    [Required] public Label value = null!;
    [Required] public SceneObject figure = null!;

    protected override void OnLateFrame() => figure.SetActive(value.Text.Length > 0);
}
