using static TUVA.UI.GameMode.DynamicScoreDisplayer;

namespace TUVA.Gameplay;

// A near miss is a traffic car that was right beside the player's in the last physics step and is not in this one.
public sealed partial class PlayerHandler
{
    private const float NearMissPoints = 100;
    private const float ComboPerMultiple = 1.5f;
    private const float GreatestMultiple = 20;
    private const float ComboSeconds = 2;

    /// <summary>Metres within which the car ahead makes way for the high beams.</summary>
    private const float HighBeamReach = 40;

    /// <summary>Metres from the middle of the car.</summary>
    public float nearMissDistance = 2.5f;

    /// <summary>Of this car alone: the count starts again when a run is continued.</summary>
    public int nearMisses;

    /// <summary>Seconds since the last near miss.</summary>
    public float comboTime;

    private string? currentTrafficCarNameLeft;
    private string? currentTrafficCarNameRight;

    private void CheckNearMisses()
    {
        CheckSide(Side.Left, -Owner.Right, ref currentTrafficCarNameLeft);
        CheckSide(Side.Right, Owner.Right, ref currentTrafficCarNameRight);
    }

    private void CheckSide(Side side, Vector3 direction, ref string? carBeside)
    {
        var wasBeside = carBeside != null;
        carBeside = TrafficAlong(direction, nearMissDistance)?.Name;
        if (wasBeside && carBeside == null && speed > tuning._minimumSpeedForGainScore)
        {
            ScoreNearMiss(side);
        }
    }

    private void ScoreNearMiss(Side side)
    {
        nearMisses++;
        comboTime = 0;
        scoreData.combo++;
        scoreData.maxCombo = Math.Max(scoreData.maxCombo, scoreData.combo);
        var points = NearMissPoints * Maths.Clamp(scoreData.combo / ComboPerMultiple, 1, GreatestMultiple);
        scoreData.score += points;
        OnNearMiss?.Invoke(this, (int)points, side);
    }

    private void AgeCombo()
    {
        comboTime += Time.Delta;
        if (comboTime >= ComboSeconds)
        {
            scoreData.combo = 0;
        }
    }

    private void FlashCarAhead()
    {
        if (carController.highBeamLights)
        {
            TrafficAlong(Owner.Forward, HighBeamReach)?.Send(nameof(TrafficCar.ChangeLines));
        }
    }

    private SceneObject? TrafficAlong(Vector3 direction, float reach) =>
        Physics.CastRay(Owner.Position, direction, out var hit, reach, tuning.trafficCarsLayer) && !hit.Collider.IsTrigger
            ? hit.Object
            : null;
}
