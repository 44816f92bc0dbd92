namespace TUVA.Game.Tests.Multiplayer;

/// <summary>Where one game saw one car, frame by frame, as the "trace" command printed it.</summary>
public sealed class CarTrace(ChildProcess game, int viewId)
{
    /// <summary>
    /// Seconds. A longer frame slows that game's time, so the machine, not the network, is to blame for what follows.
    /// </summary>
    private const double LongestFairFrame = 0.1;

    private readonly Sample[] samples = [.. game.Printed("trace: ")
        .Select(line => Array.ConvertAll(line.Split(' '), double.Parse))
        .Where(numbers => numbers[1] == viewId)
        .Select(
            numbers => new Sample(numbers[0], new Vector3((float)numbers[2], (float)numbers[3], (float)numbers[4]), numbers[5]))];

    public double TopSpeed => samples.Max(sample => sample.Speed);

    private IEnumerable<(Sample Before, Sample After)> Frames => samples.Zip(samples.Skip(1));

    /// <summary>
    /// For each frame, the metres between this copy and the car itself, and those it moved beyond what its speed explains.
    /// Frames within a second of a stall, in either game or on the line between them, are left out.
    /// </summary>
    public IEnumerable<(double Error, double Jump)> Against(CarTrace original, IEnumerable<double> lineStalls)
    {
        double[] stalls = [.. Frames.Concat(original.Frames)
            .Where(frame => frame.After.Clock - frame.Before.Clock > LongestFairFrame)
            .SelectMany(frame => new[] { frame.Before.Clock, frame.After.Clock })
            .Concat(lineStalls)];
        foreach ((var before, var after) in Frames)
        {
            if (original.PositionAt(after.Clock) is { } truth && !stalls.Any(stall => Math.Abs(after.Clock - stall) < 1))
            {
                var driven = Math.Max(before.Speed, after.Speed) * (after.Clock - before.Clock);
                yield return (
                    Vector3.Distance(after.Position, truth), Vector3.Distance(after.Position, before.Position) - driven);
            }
        }
    }

    private Vector3? PositionAt(double clock)
    {
        var next = Array.FindIndex(samples, sample => sample.Clock >= clock);
        if (next < 1)
        {
            return null;
        }

        (var from, var to) = (samples[next - 1], samples[next]);
        return Vector3.Lerp(from.Position, to.Position, (float)((clock - from.Clock) / (to.Clock - from.Clock)));
    }

    private readonly record struct Sample(double Clock, Vector3 Position, double Speed);
}
