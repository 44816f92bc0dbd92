/*
 * Works out the frame rate in every frame but writes it to the label only twice a second, so the
 * number stays readable.
 */
namespace TUVA.Helper;

/// <summary>Shows the frame rate twice a second.</summary>
public sealed class FPS_Shower : Component
{
    private const float Period = 0.5f;

    [Required] public Label fpsText = null!;
    public float currentFPS;

    protected override void OnFirstFrame() => CallRepeating(Period, Period, () => fpsText.Set($"FPS: {currentFPS:0}"));

    /// <summary>
    /// A frame of 0.02 seconds gives 50; one without any length keeps the last rate, which avoids a
    /// division by zero.
    /// </summary>
    protected override void OnFrame() => currentFPS = Time.UnscaledDelta > 0 ? 1 / Time.UnscaledDelta : currentFPS;
}
