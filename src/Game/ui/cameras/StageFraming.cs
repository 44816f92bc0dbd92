using TUVA.CameraEffects;

namespace TUVA.UI;

/// <summary>
/// Zooms and shifts the picture of the orbit camera on its object so that the car fills the current <see cref="CarStage"/>,
/// whatever the window's shape.
/// </summary>
public sealed class StageFraming : Component
{
    private const float Rate = 9;

    /// <summary>The metres, across and up, that must fit into the stage.</summary>
    public Vector2 subjectSize = new(5.2f, 2.4f);

    private bool hasFramed;

    protected override void OnLateFrame()
    {
        if (CarStage.Current is not { IsRunning: true, Element.ScreenRect: { IsEmpty: false } stage }
            || Get<Camera>() is not { } camera || Get<OrbitCamera>() is not { } orbit)
        {
            return;
        }

        Vector2 window = InterfaceSystem.WindowSize;
        float pixelsPerMetre = MathF.Min(stage.Width / subjectSize.X, stage.Height / subjectSize.Y);
        float fieldOfView = 2 * MathF.Atan(window.Y / 2 / pixelsPerMetre / orbit.distance) * Maths.RadToDeg;
        Vector2 shift = (2 * stage.Center / window - Vector2.One) * new Vector2(1, -1);

        float share = hasFramed ? Maths.Clamp01(Time.UnscaledDelta * Rate) : 1;
        camera.FieldOfView = Maths.Lerp(camera.FieldOfView, fieldOfView, share);
        camera.LensShift = Vector2.Lerp(camera.LensShift, shift, share);
        hasFramed = true;
    }
}
