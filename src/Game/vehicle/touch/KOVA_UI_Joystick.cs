namespace TUVA.Vehicle;

/// <summary>A stick on the screen, whose handle follows the finger as far as the rim.</summary>
public sealed class KOVA_UI_Joystick : KOVA_UIComponent, IPressHandler, IDragHandler
{
    [Required]
    public Element backgroundSprite = null!;

    [Required]
    public Element handleSprite = null!;

    /// <summary>At most 1 long, with +y up.</summary>
    public Vector2 inputVector;

    public float inputHorizontal => inputVector.X;

    public float inputVertical => inputVector.Y;

    /// <summary>A touch alone does not steer; the finger has to move.</summary>
    public void OnPointerDown(PointerEvent pointer)
    {
    }

    public void OnDrag(PointerEvent pointer)
    {
        var area = backgroundSprite.ScreenRect;
        Push(((pointer.Position - area.Center) / (area.Width / 2)).ClampLength(1));
    }

    public void OnPointerUp(PointerEvent pointer) => Push(Vector2.Zero);

    protected override void OnEnable() => Push(Vector2.Zero);

    protected override void OnDisable() => Push(Vector2.Zero);

    private void Push(Vector2 onScreen)
    {
        inputVector = onScreen with { Y = -onScreen.Y };
        handleSprite.Offset = onScreen * backgroundSprite.ActualSize.X / 2;
    }
}
