namespace TUVA.Content.Modelling;

/// <summary>A private stream of random numbers, so that generated content is the same whatever the game's own seed.</summary>
public sealed class Dice(int seed)
{
    private int throws;

    /// <summary>From 0 up to 1.</summary>
    public float Next() => Noise.Hash(throws++, seed, seed);

    public float Range(float min, float max) => float.Lerp(min, max, Next());

    /// <summary>From -<paramref name="reach"/> to +<paramref name="reach"/>.</summary>
    public float Spread(float reach) => Range(-reach, reach);

    public int Below(int limit) => (int)(Next() * limit);

    public bool Chance(float probability) => Next() < probability;

    public T Pick<T>(IReadOnlyList<T> choices) => choices[Below(choices.Count)];

    /// <summary>A unit vector, every direction as likely as any other.</summary>
    public Vector3 Direction()
    {
        var y = Spread(1);
        var (sin, cos) = float.SinCosPi(Spread(1));
        var radius = MathF.Sqrt(1 - y * y);
        return new Vector3(radius * cos, y, radius * sin);
    }
}
