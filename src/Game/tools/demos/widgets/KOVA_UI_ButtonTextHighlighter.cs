using TUVA.UI;

namespace TUVA.Tools;

/// <summary>The hover highlight of the demo menu's buttons, which also restarts an animation on them.</summary>
public sealed class KOVA_UI_ButtonTextHighlighter : TextHighlighter
{
    public float speed = 10;

    protected override float Rate => speed;

    public override void OnPointerEnter(PointerEvent pointer)
    {
        base.OnPointerEnter(pointer);
        if (GetInChildren<Animator>() is { DefaultClip: { } clip } animator)
        {
            animator.Play(clip);
        }
    }
}
