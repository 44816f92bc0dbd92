namespace TUVA.Content.Cars;

/// <summary>The few ways in which one measure of a car runs into another.</summary>
internal static class Blend
{
    /// <summary>Both ends and the points that cut the way between them into <paramref name="count"/> equal steps.</summary>
    public static IEnumerable<float> Steps(float from, float to, int count) =>
        Enumerable.Range(0, count + 1).Select(step => float.Lerp(from, to, step / (float)count));

    public static IEnumerable<float> StepsOfAtMost(float from, float to, float length, int atLeast = 1) =>
        Steps(from, to, Math.Max(atLeast, (int)MathF.Ceiling((to - from) / length)));

    /// <summary>0 at <paramref name="from"/>, 1 at <paramref name="to"/>, straight between them and level beyond.</summary>
    public static float Ramp(float from, float to, float x) => Math.Clamp((x - from) / (to - from), 0, 1);

    /// <summary>A ramp that starts and ends gently.</summary>
    public static float Ease(float from, float to, float x) => 0.5f - 0.5f * MathF.Cos(MathF.PI * Ramp(from, to, x));
}
