/*
 * Each Update hit-tests the pointer against the list that the last layout left, then handles drag,
 * hover, press, release and scroll in that order. Press fixes who gets the up, click and drag
 * events, and Release ends that hold wherever the pointer is by then.
 */
namespace TUVA.Engine;

/// <summary>Turns the mouse, or a finger, into hover, press, drag, click and scroll events.</summary>
internal sealed class PointerRouter(InterfaceSystem system)
{
    /// <summary>Pixels that a press may wander before it becomes the drag of something further out.</summary>
    private const float DragThreshold = 8;

    private SceneObject? hovered;
    private SceneObject? pressed;
    /// <summary>
    /// Null also once a drag has won over the click, so that letting go clicks nothing.
    /// </summary>
    private SceneObject? clickTarget;
    private SceneObject? dragTarget;
    private Vector2 pressPosition;
    private bool isDown;

    /// <summary>The control under the pointer, or the one it holds.</summary>
    public Interactive? Control { get; private set; }

    public void Update()
    {
        var pointer = new PointerEvent(Input.Pointer, Input.PointerDelta);
        var hit = system.TopmostAt(pointer.Position);
        if (isDown)
        {
            Drag(pointer);
        }
        else
        {
            Control = hit?.Placement.Control;
        }

        Hover(Handlers.Nearest<IHoverHandler>(hit?.Owner), pointer);
        if (Input.Pressed(MouseControl.LeftButton))
        {
            // Ends a press that still counts as down before its targets are overwritten; otherwise
            // it does nothing.
            Release(hit?.Owner, pointer);
            Press(hit, pointer);
        }

        // Checked after the press, so a button that went down and up within one frame still
        // clicks.
        if (!Input.Held(MouseControl.LeftButton))
        {
            Release(hit?.Owner, pointer);
        }

        if (Input.Scroll != 0)
        {
            Handlers.Nearest<ScrollView>(hit?.Owner)?.Get<ScrollView>()?.Turn(Input.Scroll);
        }
    }

    private void Hover(SceneObject? target, PointerEvent pointer)
    {
        if (target != hovered)
        {
            Handlers.Send<IHoverHandler>(hovered, pointer, static (handler, pointer) => handler.OnPointerExit(pointer));
            hovered = target;
            Handlers.Send<IHoverHandler>(hovered, pointer, static (handler, pointer) => handler.OnPointerEnter(pointer));
        }
    }

    private void Press(Element? hit, PointerEvent pointer)
    {
        isDown = true;
        Control = hit?.Placement.Control;
        pressPosition = pointer.Position;
        pressed = Handlers.Nearest<IPressHandler>(hit?.Owner);
        clickTarget = Handlers.Nearest<IClickHandler>(hit?.Owner);
        dragTarget = Handlers.Nearest<IDragHandler>(hit?.Owner);
        if (Control is { TakesFocus: true })
        {
            // Pressing a focusable control that is no text field passes null, which ends any
            // editing.
            system.Edit(Control as TextField);
        }

        Handlers.Send<IPressHandler>(pressed, pointer, static (handler, pointer) => handler.OnPointerDown(pointer));
    }

    private void Drag(PointerEvent pointer)
    {
        if (dragTarget is null || pointer.Delta == Vector2.Zero)
        {
            return;
        }

        // If one object takes both click and drag, it drags at once and keeps its click. Otherwise
        // 5 pixels from the press do nothing, while 8 drop the click, and from then on every
        // movement drags.
        if (clickTarget is not null && clickTarget != dragTarget)
        {
            if (Vector2.Distance(pointer.Position, pressPosition) < DragThreshold)
            {
                return;
            }

            clickTarget = null;
        }

        Handlers.Send<IDragHandler>(dragTarget, pointer, static (handler, pointer) => handler.OnDrag(pointer));
    }

    private void Release(SceneObject? hit, PointerEvent pointer)
    {
        if (!isDown)
        {
            return;
        }

        isDown = false;
        Handlers.Send<IPressHandler>(pressed, pointer, static (handler, pointer) => handler.OnPointerUp(pointer));
        // A click needs the release to find the same handler as the press. Two nulls match as
        // well, but Send ignores a null target.
        if (clickTarget == Handlers.Nearest<IClickHandler>(hit))
        {
            Handlers.Click(clickTarget, pointer);
        }
    }
}
