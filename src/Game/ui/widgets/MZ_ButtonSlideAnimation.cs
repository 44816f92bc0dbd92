/*
 * Moves an element from a starting offset to the place it was laid out in. OnCreate stores that
 * place, SetOffset moves the element away from it, and OnFrame brings it back once Animate has set
 * actNow. Unscaled time keeps the slide going while game time stands still.
 */
namespace TUVA.UI;

/// <summary>Slides its element in from beyond an edge of the window.</summary>
public sealed class MZ_ButtonSlideAnimation : Widget
{
    private const float SideStart = 2000;
    private const float EndStart = 500;
    private const float SnapDistance = 0.05f;

    public SlideFrom slideFrom;

    /// <summary>Canvas units a second.</summary>
    public float speed = 5000;
    public bool actWhenEnabled;
    public bool actNow;

    private Vector2 originalPosition;

    public enum SlideFrom
    {
        Left,
        Right,
        Top,
        Buttom,
    }

    public void Animate() => actNow = true;

    public void SetOffset() => Element.Offset = slideFrom switch
    {
        SlideFrom.Left => originalPosition with { X = -SideStart },
        SlideFrom.Right => originalPosition with { X = SideStart },
        SlideFrom.Top => originalPosition with { Y = -EndStart },
        _ => originalPosition with { Y = EndStart },
    };

    /// <summary>
    /// Must be read before SetOffset first moves the element, or the slide would end in the wrong
    /// place.
    /// </summary>
    protected override void OnCreate() => originalPosition = Element.Offset;

    protected override void OnEnable()
    {
        if (actWhenEnabled)
        {
            SetOffset();
            Animate();
        }
    }

    protected override void OnFirstFrame() => SetOffset();

    protected override void OnFrame()
    {
        if (!actNow)
        {
            return;
        }

        var way = originalPosition - Element.Offset;
        var step = speed * Time.UnscaledDelta;
        // At speed 5000 and 0.02 seconds a step is 100 units; anything nearer than 100.05 snaps,
        // which prevents overshooting and normalizing a zero vector.
        Element.Offset = way.Length() < step + SnapDistance ? originalPosition : Element.Offset + Vector2.Normalize(way) * step;
    }
}
