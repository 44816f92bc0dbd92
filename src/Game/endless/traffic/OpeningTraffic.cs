using TUVA.Core;

namespace TUVA.Endless;

/// <summary>
/// Lets a run begin, and continue, behind a jam that is just clearing. Left to the pool, the road would be empty as far as the
/// fog, and what traffic there is would outrun a car that starts from rest.
/// </summary>
public sealed class OpeningTraffic : Component
{
    /// <summary>Metres to either side of the player's path within which a car is in the way.</summary>
    private const float PathReach = 2.5f;

    [Required] public TrafficPooling pool = null!;
    [Required] public EndlessModeManager run = null!;

    /// <summary>Metres from the camera to the first car.</summary>
    public float gap = 25;

    /// <summary>Metres straight ahead of the player that are left free, to gather speed in.</summary>
    public float runUp = 150;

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
        FillRoadAheadOf(run.spawnLocation.Position);
    }

    protected override void OnFrame()
    {
        secondsInControl += Time.Delta;
        pool.pace = pace.Evaluate(secondsInControl);
    }

    private void Continue()
    {
        secondsInControl = 0;
        FillRoadAheadOf(run.Owner.Position);
    }

    private void FillRoadAheadOf(Vector3 player)
    {
        pool.FillRoad(gap);
        foreach (var car in pool.Cars)
        {
            var offset = car.Owner.Position - player;
            if (MathF.Abs(offset.X) < PathReach && offset.Z < runUp)
            {
                car.Owner.SetActive(false);
            }
        }
    }
}
