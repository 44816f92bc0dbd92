namespace TUVA.UI;

/// <summary>Cycles through a list of texts.</summary>
public sealed class MZ_UI_HorizontalSelector : Component
{
    [Required] public Label selectorText = null!;

    /// <summary>An index into <see cref="texts"/>. Setting it raises no event.</summary>
    public int value;
    public string[] texts = [];

    public event Action<MZ_UI_HorizontalSelector>? onUpdate;

    public void Next() => Choose(value + 1 < texts.Length ? value + 1 : 0);

    public void Prev() => Choose(value > 0 ? value - 1 : texts.Length - 1);

    public void UpdateValue(MZ_UI_HorizontalSelector otherSelector) => value = otherSelector.value;

    /// <summary>The value comes from stored preferences, so it may lie outside the list.</summary>
    protected override void OnFrame()
    {
        if (texts.Length > 0)
        {
            value = Math.Clamp(value, 0, texts.Length - 1);
            selectorText.Text = texts[value];
        }
    }

    private void Choose(int index)
    {
        value = index;
        onUpdate?.Invoke(this);
    }
}
