/*
 * Restarts a fade from transparent on each enabling and stops it on disabling, so two fades do not
 * work on the group together.
 */
namespace TUVA.UI;

/// <summary>Fades a group in whenever it is enabled, in a pause too.</summary>
public sealed class MZ_UI_Fade : Component
{
    private const float Duration = 1;
    private const float Rate = 8;

    public CanvasGroup? canvasGroup;

    [Transient] private Routine? fading;

    protected override void OnEnable()
    {
        if ((canvasGroup ??= Get<CanvasGroup>()) is { } group)
        {
            fading = StartRoutine(FadeIn(group));
        }
    }

    protected override void OnDisable() => StopRoutine(fading);

    private static IEnumerator<Wait> FadeIn(CanvasGroup group)
    {
        group.Alpha = 0;
        for (var timer = Duration; timer > 0; timer -= Time.UnscaledDelta)
        {
            // Each step covers a share of what is left and only nears 1, so the line after the
            // loop closes the gap.
            group.Alpha = Maths.Lerp(group.Alpha, 1, Time.UnscaledDelta * Rate);
            yield return Wait.Frame;
        }

        group.Alpha = 1;
    }
}
