namespace TUVA.Engine;

/// <summary>A number in a range, shown as a bar. One that is not interactable is a gauge.</summary>
public sealed class Slider : Interactive, IPressHandler, IDragHandler
{
    private const int KeySteps = 20;

    private float current;
    private bool isGripped;

    public event Action<float>? Changed;

    public float Min { get; set; }

    public float Max { get; set; } = 1;

    public bool WholeNumbers { get; set; }

    /// <summary>The stretch that the pointer slides along; the slider's own rectangle when not set.</summary>
    public Element? Track { get; set; }

    public Picture? Fill { get; set; }

    /// <summary>A child of the track, moved along it by its anchors.</summary>
    public Element? Handle { get; set; }

    public float Value
    {
        get => current;
        set
        {
            var before = current;
            SetQuietly(value);
            if (current != before)
            {
                Changed?.Invoke(current);
            }
        }
    }

    /// <summary>Sets the value without telling the listeners.</summary>
    public void SetQuietly(float value)
    {
        current = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);
        var share = Max > Min ? (current - Min) / (Max - Min) : 0;
        Fill?.FillAmount = share;
        if (Handle is not null)
        {
            Handle.AnchorMin = Handle.AnchorMin with { X = share };
            Handle.AnchorMax = Handle.AnchorMax with { X = share };
        }
    }

    /// <summary>A slider may be a whole row with a caption; a press on the caption must not throw the value to its end.</summary>
    public void OnPointerDown(PointerEvent pointer)
    {
        const float Reach = 16;
        var track = Track ?? Element;
        var grip = track.ScreenRect.Inflated(Reach * track.PixelsPerUnit);
        isGripped = Interactable && pointer.Position.X >= grip.Left && pointer.Position.X <= grip.Right;
        OnDrag(pointer);
    }

    public void OnPointerUp(PointerEvent pointer) => isGripped = false;

    public void OnDrag(PointerEvent pointer)
    {
        if (isGripped)
        {
            var track = (Track ?? Element).ScreenRect;
            Value = Min + (Max - Min) * (pointer.Position.X - track.Left) / track.Width;
        }
    }

    internal override bool Nudge(Vector2 direction)
    {
        var step = MathF.Max((Max - Min) / KeySteps, WholeNumbers ? 1 : 0);
        Value += direction.X * step;
        return direction.X != 0;
    }
}
