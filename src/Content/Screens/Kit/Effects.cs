using TUVA.UI;

namespace TUVA.Content.Screens;

public static class Effects
{
    /// <summary>Fades in whenever it is shown.</summary>
    public static T Fading<T>(this T widget) where T : Widget
    {
        widget.Owner.Add<CanvasGroup>();
        widget.Owner.Add<MZ_UI_Fade>();
        return widget;
    }

    /// <summary>Slides to its place whenever it is shown. It must hang from an anchor, not lie in a row or column.</summary>
    public static T Sliding<T>(this T widget, MZ_ButtonSlideAnimation.SlideFrom from) where T : Widget
    {
        widget.Owner.Add<MZ_ButtonSlideAnimation>(slide =>
        {
            slide.slideFrom = from;
            slide.actWhenEnabled = true;
        });
        return widget;
    }

    /// <summary>Grows wider while it is hovered or focused. Its width must be its own, not its column's.</summary>
    public static T Widening<T>(this T control) where T : Interactive
    {
        control.Owner.Add<HighlightMotion>(motion => motion.widening = 2 * Theme.Gap);
        return control;
    }

    /// <summary>Rises while it is hovered or focused.</summary>
    public static T Lifting<T>(this T control) where T : Interactive
    {
        control.Owner.Add<HighlightMotion>(motion => motion.lift = Theme.Gap);
        return control;
    }

    /// <summary>Hides other objects for as long as it is shown.</summary>
    public static T Hiding<T>(this T widget, params SceneObject[] others) where T : Widget
    {
        widget.Owner.Add<PanelShowHide>(switcher => switcher.panels = others);
        return widget;
    }

    /// <summary>Explains itself while the pointer rests on it.</summary>
    public static T WithTooltip<T>(this T widget, string text) where T : Widget
    {
        const float Width = 256;
        var tip = widget.AddPicture("Tooltip", Plates.Dialog).Sized(Width).AsColumn().Padded(12).At(Anchor.Top).Hidden();
        tip.Element.Floats = true;
        tip.AddParagraph(text).Style = TextStyles.Body.Sized(16);
        widget.Owner.Add<MZ_UI_ShowInfoOnMouseEnter>(tooltip =>
        {
            tooltip.info = tip.Element;
            tooltip.offsetY = -28;
        });
        return widget;
    }

    /// <summary>Swells and takes a colour for a moment whenever its text changes.</summary>
    public static Label Flashing(this Label label, Color color)
    {
        var swell = new AnimationClip().Animate(
            "", Curve.Eased((0, 1), (0.08f, 1.15f), (0.3f, 1)), (target, scale) => target.LocalScale = new Vector3(scale));
        label.Owner.Add<Animator>(animator => animator.Clips.Add(swell));
        label.Owner.Add<MZ_AnimateTextOnChange>(reaction =>
        {
            reaction.changeColorOnChange = true;
            reaction.color = color;
        });
        return label;
    }
}
