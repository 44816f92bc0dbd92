namespace TUVA.Vehicle;

/// <summary>A steering wheel on the screen, which is turned by dragging round its centre and springs back.</summary>
public sealed class KOVA_UI_SteeringWheelController : KOVA_UIComponent, IPressHandler, IDragHandler
{
    [Required]
    public Picture steeringWheelTexture = null!;

    /// <summary>From -1 to 1, in hundredths.</summary>
    public float input;

    /// <summary>Degrees clockwise.</summary>
    public float steeringWheelAngle;
    public float steeringWheelMaximumsteerAngle = 270;

    /// <summary>Hundreds of degrees a second. The last this many degrees are closed at once.</summary>
    public float steeringWheelResetPosSpeed = 20;

    /// <summary>Pixels from the centre within which a finger does not turn the wheel.</summary>
    public float steeringWheelCenterDeadZoneRadius = 5;

    private bool steeringWheelPressed;
    private Vector2 steeringWheelTouchPos;
    private float steeringWheelTempAngle;

    private Vector2 Spoke => steeringWheelTouchPos - steeringWheelTexture.Element.ScreenRect.Center;

    /// <summary>Degrees clockwise from straight up, which on the screen is -y.</summary>
    private float SpokeAngle => MathF.Atan2(Spoke.X, -Spoke.Y) * Maths.RadToDeg;

    public bool IsPressed() => steeringWheelPressed;

    public void OnPointerDown(PointerEvent pointer)
    {
        steeringWheelPressed = true;
        steeringWheelTouchPos = pointer.Position;
        steeringWheelTempAngle = SpokeAngle;
    }

    public void OnDrag(PointerEvent pointer) => steeringWheelTouchPos = pointer.Position;

    public void OnPointerUp(PointerEvent pointer) => steeringWheelPressed = false;

    protected override void OnEnable() => Release();

    protected override void OnDisable() => Release();

    protected override void OnLateFrame()
    {
        steeringWheelAngle = steeringWheelPressed ? FollowFinger() : SpringBack();
        steeringWheelTexture.Owner.LocalEulerAngles = new Vector3(0, 0, -steeringWheelAngle);
        input = MathF.Round(steeringWheelAngle / steeringWheelMaximumsteerAngle * 100) / 100;
    }

    private void Release() => (input, steeringWheelPressed) = (0, false);

    private float FollowFinger()
    {
        var turn = Spoke.Length() > steeringWheelCenterDeadZoneRadius ? Maths.DeltaAngle(steeringWheelTempAngle, SpokeAngle) : 0;
        steeringWheelTempAngle = SpokeAngle;
        return Math.Clamp(steeringWheelAngle + turn, -steeringWheelMaximumsteerAngle, steeringWheelMaximumsteerAngle);
    }

    private float SpringBack() => MathF.Abs(steeringWheelAngle) < steeringWheelResetPosSpeed
        ? 0
        : Maths.MoveTowards(steeringWheelAngle, 0, steeringWheelResetPosSpeed * 100 * Time.Delta);
}
