using TUVA.Endless;

namespace TUVA.Gameplay;

public sealed partial class TrafficCar
{
    private const float LaneChangeAngle = 5;

    /// <summary>Metres from the new lane's middle at which the car starts to straighten.</summary>
    private const float LaneReached = 0.5f;

    // Whole seconds between a car's own wishes to change lanes.
    private const int ShortestLaneChangePeriod = 15;
    private const int LongestLaneChangePeriod = 44;

    /// <summary>Index into the pool's lanes.</summary>
    public int currentLine;
    public ChangingLines changingLines;

    /// <summary>The heading that the car turns to.</summary>
    public Quaternion steeringAngle = Quaternion.Identity;

    public enum ChangingLines
    {
        Straight,
        Right,
        Left,
    }

    private static TrafficPooling? trafficPooling => TrafficPooling.Instance;

    /// <summary>
    /// A message, from the car's own schedule or from the player's high beams: move over if a random side is free.
    /// </summary>
    public void ChangeLines()
    {
        if (changingLines != ChangingLines.Straight)
        {
            return;
        }

        var direction = Rng.Range(0, 2) == 0 ? ChangingLines.Right : ChangingLines.Left;
        if (NextLaneX(direction) is { } laneX && bodyCollider != null)
        {
            var isFree = detector.CheckShouldChangeLine(direction, laneX, bodyCollider.Size.Z / 2);
            changingLines = isFree ? direction : ChangingLines.Straight;
            Log.Info($"{Name} should change line : {isFree}");
        }
    }

    private static int DrawLaneChangePeriod() => Rng.Range(ShortestLaneChangePeriod, LongestLaneChangePeriod + 1);

    private static int SideOf(ChangingLines direction) => direction == ChangingLines.Right ? 1 : -1;

    /// <summary>Null where the road has no more lanes.</summary>
    private float? NextLaneX(ChangingLines direction)
    {
        var lane = currentLine + SideOf(direction);
        return trafficPooling is { } pool && lane >= 0 && lane < pool.lines.Length ? pool.LaneX(lane) : null;
    }

    private void FollowLane()
    {
        if (changingLines == ChangingLines.Straight || NextLaneX(changingLines) is not { } laneX)
        {
            changingLines = ChangingLines.Straight;
            steeringAngle = Quaternion.Identity;
            return;
        }

        var side = SideOf(changingLines);
        if ((laneX - Owner.Position.X) * side <= LaneReached)
        {
            signalsOn = SignalsOn.Off;
            currentLine += side;
            changingLines = ChangingLines.Straight;
        }
        else
        {
            steeringAngle = Rotations.Euler(0, side * LaneChangeAngle, 0);
            signalsOn = side > 0 ? SignalsOn.Right : SignalsOn.Left;
        }
    }
}
