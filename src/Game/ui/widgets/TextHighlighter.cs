namespace TUVA.UI;

/// <summary>Eases a label to another colour while the pointer is over this object.</summary>
public abstract class TextHighlighter : Component, IHoverHandler
{
    /// <summary>Its own label or the first of its children, when not set.</summary>
    public Label? text;
    public Color defaultTextColor = Color.White;
    public Color targetTextColor = Color.Black;
    public bool hovering;

    /// <summary>The share of the remaining way that is covered in a second.</summary>
    protected abstract float Rate { get; }

    public virtual void OnPointerEnter(PointerEvent pointer) => hovering = true;

    public void OnPointerExit(PointerEvent pointer) => hovering = false;

    protected override void OnCreate()
    {
        text ??= GetInChildren<Label>();
        defaultTextColor = text?.Color ?? defaultTextColor;
    }

    protected override void OnEnable() => Rest();

    protected override void OnDisable() => Rest();

    protected override void OnFrame() =>
        text?.Color = Color.Lerp(text.Color, hovering ? targetTextColor : defaultTextColor, Time.Delta * Rate);

    private void Rest()
    {
        hovering = false;
        text?.Color = defaultTextColor;
    }
}
