namespace TUVA.Engine;

/// <summary>The current world's random numbers: one seed gives one game. Main thread only.</summary>
public static class Rng
{
    /// <summary>A number in 0..1.</summary>
    public static float Value => Source.NextSingle();

    private static Random Source => World.Current.Random;

    public static float Range(float min, float max) => min + (max - min) * Value;

    /// <summary>
    /// A whole number from <paramref name="min"/> up to, not including, <paramref name="max"/>; min if there is none.
    /// </summary>
    public static int Range(int min, int max) => max <= min ? min : Source.Next(min, max);

    public static T Pick<T>(IReadOnlyList<T> items) => items[Range(0, items.Count)];

    public static void Shuffle<T>(Span<T> items) => Source.Shuffle(items);
}
