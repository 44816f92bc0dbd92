using TUVA.Core;

namespace TUVA.Endless;

/// <summary>
/// Lets a run begin, and continue, behind a jam that is just clearing. Left to the pool, the road would be empty as far as the
/// fog, and what traffic there is would outrun a car that starts from rest.
/// </summary>
public sealed class OpeningTraffic : Component
{
    [Required] public TrafficPooling pool = null!;
    [Required] public EndlessModeManager run = null!;

    // Metres from the camera to the first car. A continued run has no countdown, and starts astride two lanes.
    public float startGap = 32;
    public float continueGap = 110;

    /// <summary>The pool's pace, by the seconds for which the player has been able to drive.</summary>
    public Curve pace = Curve.Linear((0, 0.1f), (14, 1));

    private float secondsInControl;

    protected override void OnEnable() => run.OnRewardGivenEvent += Continue;

    protected override void OnDisable()
    {
        run.OnRewardGivenEvent -= Continue;
        pool.pace = 1;
    }

    protected override void OnFirstFrame()
    {
        secondsInControl = -(EndlessModeManager.IntroSeconds + EndlessModeManager.CountdownSeconds);
        pool.FillRoad(startGap);
    }

    protected override void OnFrame()
    {
        secondsInControl += Time.Delta;
        pool.pace = pace.Evaluate(secondsInControl);
    }

    private void Continue()
    {
        secondsInControl = 0;
        pool.FillRoad(continueGap);
    }
}
