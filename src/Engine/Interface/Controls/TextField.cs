namespace TUVA.Engine;

/// <summary>One line of text that the player types. Editing starts with all of it selected, so typing replaces it.</summary>
public sealed class TextField : Interactive
{
    private const float BlinkSeconds = 1;
    private const float CaretWidth = 2;
    private const char SecretMark = '•';

    private string text = "";
    private int caret;
    private bool isAllSelected;
    private float sinceEdit;
    private bool hadArrowKey;
    private int arrowUsed;

    public event Action<string>? Changed;

    /// <summary>Raised by Enter.</summary>
    public event Action? Submitted;

    [Required] public Label Display { get; set; } = null!;

    /// <summary>A child of the display, anchored to its left edge. It widens to mark the selection.</summary>
    [Required] public Picture Caret { get; set; } = null!;

    /// <summary>Shown while the field is empty.</summary>
    public Label? Placeholder { get; set; }

    public int MaxLength { get; set; } = 40;

    /// <summary>Shows dots in place of the characters.</summary>
    public bool IsSecret { get; set; }

    public override bool IsHighlighted => IsEditing || base.IsHighlighted;

    public string Text
    {
        get => text;
        set
        {
            if (value != text)
            {
                SetQuietly(value);
                Changed?.Invoke(value);
            }
        }
    }

    private bool IsEditing => InterfaceSystem.Current.Editing == this;

    /// <summary>Sets the text without telling the listeners.</summary>
    public void SetQuietly(string value)
    {
        text = value;
        caret = value.Length;
        Display.Text = IsSecret ? new string(SecretMark, value.Length) : value;
        Placeholder?.Enabled = value.Length == 0;
    }

    internal void BeginEditing()
    {
        isAllSelected = true;
        caret = text.Length;
        sinceEdit = 0;
        InterfaceSystem.Current.Focus(this);
    }

    internal override void Submit()
    {
        InterfaceSystem.Current.Edit(this);
        Submitted?.Invoke();
    }

    /// <summary>The caret took the arrow keys already, in their place among the other keys; a pad's arrows come here.</summary>
    internal override bool Nudge(Vector2 direction)
    {
        if (direction.X != 0 && !hadArrowKey)
        {
            TakeArrow(Math.Sign(direction.X));
        }

        return direction.X != 0 && Math.Sign(direction.X) == arrowUsed;
    }

    /// <summary>Applies this frame's keys and text one by one, in the order they were given.</summary>
    internal void TakeKeystrokes()
    {
        (hadArrowKey, arrowUsed) = (false, 0);
        foreach (var stroke in Input.Keystrokes)
        {
            if (stroke.Text is { } typed)
            {
                Replace(caret, caret, string.Concat(typed.Where(character => !char.IsControl(character))));
            }
            else
            {
                TakeKey(stroke.Key);
            }
        }
    }

    protected override void OnFrame()
    {
        Caret.Enabled = IsEditing;
        if (IsEditing)
        {
            sinceEdit += Time.UnscaledDelta;
            ShowCaret();
        }
        else
        {
            (hadArrowKey, arrowUsed) = (false, 0);
        }
    }

    protected override void OnDisable()
    {
        if (IsEditing)
        {
            InterfaceSystem.Current.Edit(null);
        }
    }

    private void TakeKey(Key key)
    {
        switch (key)
        {
            case Key.Backspace:
                Replace(Before(caret), caret, "");
                break;
            case Key.Delete:
                Replace(caret, After(caret), "");
                break;
            case Key.Home or Key.End:
                MoveCaret(key == Key.Home ? 0 : text.Length);
                break;
            case Key.Left or Key.Right:
                hadArrowKey = true;
                TakeArrow(key == Key.Left ? -1 : 1);
                break;
        }
    }

    /// <summary>An arrow that would leave the text is left to move the focus.</summary>
    private void TakeArrow(int step)
    {
        if (isAllSelected || caret != (step < 0 ? 0 : text.Length))
        {
            MoveCaret(step < 0 ? (isAllSelected ? 0 : Before(caret)) : After(caret));
            arrowUsed = step;
        }
    }

    private void Replace(int from, int to, string typed)
    {
        (var head, var tail) = isAllSelected ? ("", "") : (text[..from], text[to..]);
        var room = Math.Clamp(MaxLength - head.Length - tail.Length, 0, typed.Length);
        head += typed[..(room > 0 && char.IsHighSurrogate(typed[room - 1]) ? room - 1 : room)];
        Text = head + tail;
        MoveCaret(Math.Min(head.Length, text.Length));
    }

    private void MoveCaret(int index)
    {
        caret = index;
        isAllSelected = false;
        sinceEdit = 0;
    }

    private int Before(int index) => Math.Max(0, index - (index > 0 && char.IsLowSurrogate(text[index - 1]) ? 2 : 1));

    private int After(int index) =>
        Math.Min(text.Length, index + (index < text.Length && char.IsHighSurrogate(text[index]) ? 2 : 1));

    private void ShowCaret()
    {
        const float SelectionOpacity = 0.3f;
        var marksAll = isAllSelected && text.Length > 0;
        var offset = Display.OffsetOf(caret);
        var mark = Caret.Element;
        mark.Offset = mark.Offset with { X = marksAll ? 0 : offset };
        mark.Size = mark.Size with { X = marksAll ? offset : CaretWidth };
        float blink = sinceEdit % BlinkSeconds < BlinkSeconds / 2 ? 1 : 0;
        Caret.Color = Caret.Color.WithAlpha(marksAll ? SelectionOpacity : blink);
    }
}
