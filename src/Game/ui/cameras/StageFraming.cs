using TUVA.CameraEffects;
using TUVA.Vehicle;

namespace TUVA.UI;

/// <summary>
/// Zooms and shifts the picture of the orbit camera on its object so that the shown car fills the current
/// <see cref="CarStage"/>, whatever the window's shape.
/// </summary>
public sealed class StageFraming : Component
{
    private const float Rate = 9;

    /// <summary>The room that a car needs from any side, across and up, in lengths of the car.</summary>
    private static readonly Vector2 RoomPerLength = new(1.12f, 0.52f);

    /// <summary>Metres. Shorter cars are framed as if they were this long, so that they still look small.</summary>
    private const float ShortestCar = 4.2f;

    private SceneObject? measuredCar;
    private float carLength;
    private bool hasFramed;

    protected override void OnLateFrame()
    {
        if (CarStage.Current is not { IsRunning: true } current || Get<Camera>() is not { } camera
            || Get<OrbitCamera>() is not { } orbit)
        {
            return;
        }

        var stage = current.Element.ScreenRect;
        if (stage.IsEmpty)
        {
            return;
        }

        var window = InterfaceSystem.WindowSize;
        var fit = stage.Size / (RoomPerLength * ShownCarLength());
        var pixelsPerMetre = MathF.Min(fit.X, fit.Y);
        var fieldOfView = 2 * MathF.Atan(window.Y / 2 / pixelsPerMetre / orbit.distance) * Maths.RadToDeg;
        var shift = (2 * stage.Center / window - Vector2.One) * new Vector2(1, -1);

        var share = hasFramed ? Maths.Clamp01(Time.UnscaledDelta * Rate) : 1;
        camera.FieldOfView = Maths.Lerp(camera.FieldOfView, fieldOfView, share);
        camera.LensShift = Vector2.Lerp(camera.LensShift, shift, share);
        hasFramed = true;
    }

    private float ShownCarLength()
    {
        if (MZ_MainMenuManager.Instance?.currentPlayerCar?.Owner is { } car && car != measuredCar)
        {
            measuredCar = car;
            carLength = 2 * KOVA_GetBounds.MaxBoundsExtent(car);
        }

        return MathF.Max(ShortestCar, carLength);
    }
}
