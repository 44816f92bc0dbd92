namespace TUVA.UI.GameMode;

/// <summary>Slides the picture aside for as long as its panel is shown, so that the panel does not hide the car.</summary>
public sealed class SubjectShift : Component
{
    /// <summary>The share of the remaining way that is covered, for each second of real time.</summary>
    private const float Rate = 8;

    /// <summary>In half-widths and half-heights of the window, right and up.</summary>
    public Vector2 shift;

    protected override void OnLateFrame()
    {
        if (Camera.Main is { } camera)
        {
            camera.LensShift = Vectors.Lerp(camera.LensShift, shift, Time.UnscaledDelta * Rate);
        }
    }

    protected override void OnDisable() => Camera.Main?.LensShift = Vector2.Zero;
}
