using System.Diagnostics;
using System.Reflection;
using TUVA.Desktop;

namespace TUVA.Playtest.Benchmarks;

/// <summary>
/// Prints one "name value" line a figure. Each benchmark has a process of its own, so that none warms up another.
/// </summary>
public static class Bench
{
    private static readonly (MethodInfo Method, string[] Figures)[] Benchmarks = [.. typeof(Bench).Assembly.GetTypes()
        .SelectMany(type => type.GetMethods(BindingFlags.Public | BindingFlags.Static))
        .Where(method => method.IsDefined(typeof(BenchmarkAttribute)))
        .Select(method => (method, method.GetCustomAttribute<BenchmarkAttribute>()!.Figures))];

    /// <summary>Measures the named figures, or all of them, and gives the exit status.</summary>
    public static int Run(string[] wanted)
    {
        string[] known = [.. Benchmarks.SelectMany(benchmark => benchmark.Figures)];
        if (wanted.Except(known).FirstOrDefault() is { } unknown)
        {
            throw new LaunchException($"There is no figure \"{unknown}\". There are: {string.Join(", ", known)}.");
        }

        var chosen = Benchmarks.Where(benchmark => wanted.Length == 0 || benchmark.Figures.Intersect(wanted).Any()).ToList();
        return chosen is [var only]
            ? Measure(only.Method, only.Figures)
            : chosen.Select(benchmark => MeasureApart(benchmark.Figures[0])).DefaultIfEmpty().Max();
    }

    /// <summary>The value below which that share of the samples lies.</summary>
    public static double Percentile(IEnumerable<double> samples, double share)
    {
        double[] sorted = [.. samples.Order()];
        return sorted[Math.Min((int)(share * sorted.Length), sorted.Length - 1)];
    }

    public static double Median(IEnumerable<double> samples) => Percentile(samples, 0.5);

    public static double Milliseconds(Action action)
    {
        var start = Stopwatch.GetTimestamp();
        action();
        return Stopwatch.GetElapsedTime(start).TotalMilliseconds;
    }

    /// <summary>
    /// Starts an executable assembly as this process was started: by its own launcher where it was published with one,
    /// and through the dotnet host where it was only built.
    /// </summary>
    public static ProcessStartInfo Launch(Assembly program, params string[] arguments)
    {
        var launcher = Path.ChangeExtension(program.Location, OperatingSystem.IsWindows() ? ".exe" : null);
        return Path.GetFileNameWithoutExtension(Environment.ProcessPath) == "dotnet" || !File.Exists(launcher)
            ? new ProcessStartInfo("dotnet", [program.Location, .. arguments])
            : new ProcessStartInfo(launcher, arguments);
    }

    private static int Measure(MethodInfo benchmark, string[] figures)
    {
        var values = (double[])benchmark.Invoke(null, BindingFlags.DoNotWrapExceptions, null, null, null)!;
        foreach (var (figure, value) in figures.Zip(values))
        {
            Console.WriteLine($"{figure} {value:0.#}");
        }

        return 0;
    }

    private static int MeasureApart(string figure)
    {
        using var process = Process.Start(Launch(typeof(Bench).Assembly, "bench", figure))!;
        process.WaitForExit();
        return process.ExitCode;
    }
}
