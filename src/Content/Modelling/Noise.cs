namespace TUVA.Content.Modelling;

/// <summary>Repeatable noise: the same arguments give the same value on any thread and any machine.</summary>
public static class Noise
{
    /// <summary>An unrelated value from 0 up to 1 for every lattice point.</summary>
    public static float Hash(int x, int y = 0, int seed = 0)
    {
        var bits = (uint)x * 0x9E3779B1 ^ (uint)y * 0x85EBCA77 ^ (uint)(seed + 1) * 0xC2B2AE3D;
        bits = (bits ^ bits >> 16) * 0x7FEB352D;
        bits = (bits ^ bits >> 15) * 0x846CA68B;
        return ((bits ^ bits >> 16) >> 8) / (float)(1 << 24);
    }

    /// <summary>Smooth noise from 0 to 1 with features one unit wide. With a period it repeats after so many units.</summary>
    public static float Smooth(Vector2 point, int seed = 0, int period = 0)
    {
        var x = (int)MathF.Floor(point.X);
        var y = (int)MathF.Floor(point.Y);
        var across = Ease(point.X - x);
        var (left, right) = (Wrap(x, period), Wrap(x + 1, period));
        var (low, high) = (Wrap(y, period), Wrap(y + 1, period));
        return float.Lerp(
            float.Lerp(Hash(left, low, seed), Hash(right, low, seed), across),
            float.Lerp(Hash(left, high, seed), Hash(right, high, seed), across),
            Ease(point.Y - y));
    }

    /// <summary>Layers of <see cref="Smooth"/> noise, each twice as fine and half as strong as the last; from 0 to 1.</summary>
    public static float Fractal(Vector2 point, int octaves, int seed = 0, int period = 0) =>
        Layered(point, octaves, seed, period, ridged: false);

    /// <summary>Like <see cref="Fractal"/>, but with sharp crests, as of mountains and dunes.</summary>
    public static float Ridged(Vector2 point, int octaves, int seed = 0, int period = 0) =>
        Layered(point, octaves, seed, period, ridged: true);

    /// <summary>
    /// Rises smoothly from 0 at <paramref name="from"/> to 1 at <paramref name="to"/>, which may be the smaller.
    /// </summary>
    public static float Ramp(float from, float to, float value) => Ease(Math.Clamp((value - from) / (to - from), 0, 1));

    private static float Layered(Vector2 point, int octaves, int seed, int period, bool ridged)
    {
        float sum = 0;
        float total = 0;
        for (var octave = 0; octave < octaves; octave++)
        {
            var scale = 1 << octave;
            var value = Smooth(point * scale, seed + octave * 101, period * scale);
            sum += (ridged ? 1 - MathF.Abs(2 * value - 1) : value) / scale;
            total += 1f / scale;
        }

        return sum / total;
    }

    private static float Ease(float t) => t * t * (3 - 2 * t);

    private static int Wrap(int cell, int period) => period == 0 ? cell : (cell % period + period) % period;
}
