namespace TUVA.Engine;

/// <summary>Something that the player works with the pointer or the keys. An object has at most one.</summary>
public abstract class Interactive : Widget, IClickHandler
{
    public bool Interactable { get; set => Relayout(ref field, value); } = true;

    /// <summary>
    /// Keeps the full look and the focus while it is not interactable, because another <see cref="IClickHandler"/> on the
    /// object still answers: a locked item that is bought by clicking it.
    /// </summary>
    public bool AnswersWhenLocked { get; set => Relayout(ref field, value); }

    /// <summary>Whether the arrows stop here.</summary>
    public bool TakesFocus { get; set => Relayout(ref field, value); } = true;

    /// <summary>Takes the focus whenever it appears.</summary>
    public bool FocusFirst { get; set; }

    /// <summary>Is not where the focus starts although it is drawn early, as a button in a header is.</summary>
    public bool FocusLast { get; set; }

    /// <summary>The picture on the control's own object.</summary>
    public Picture? Face => Get<Picture>();

    /// <summary>Whether it is under the pointer or visibly focused.</summary>
    public virtual bool IsHighlighted => IsReachable && InterfaceSystem.Current.Highlighted == this;

    internal bool IsReachable => Enabled && (Interactable || AnswersWhenLocked);

    internal bool LooksDisabled => !IsReachable && TakesFocus;

    /// <summary>Greater for a control that had the focus more recently.</summary>
    internal int LastVisit { get; set; }

    void IClickHandler.OnPointerClick(PointerEvent pointer)
    {
        if (Interactable)
        {
            OnClick();
        }
    }

    /// <summary>The key that confirms acts as a click in the middle.</summary>
    internal virtual void Submit() => Handlers.Click(Owner, new PointerEvent(Element.ScreenRect.Center));

    /// <summary>Offers an arrow to the focused control. True when it used it, and the focus should stay.</summary>
    internal virtual bool Nudge(Vector2 direction) => false;

    private protected virtual void OnClick()
    {
    }
}
