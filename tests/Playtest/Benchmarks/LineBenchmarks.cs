namespace TUVA.Playtest.Benchmarks;

public static class LineBenchmarks
{
    private const double SecondsToSettle = 5;
    private const double MeasuredSeconds = 60;

    /// <summary>
    /// How far another player's car is drawn from where it is, when each player's line to the server takes 100 ± 30 ms
    /// and loses 3 % of its datagrams.
    /// </summary>
    [Benchmark("online-error-p99-m")]
    public static double[] OnlineError()
    {
        using var car = new DistantCar(TimeSpan.FromMilliseconds(100), TimeSpan.FromMilliseconds(30), loss: 0.03);
        car.Drive(SecondsToSettle);
        return [Bench.Percentile(car.Drive(MeasuredSeconds), 0.99)];
    }
}
