namespace TUVA.Content.Sounds;

/// <summary>What one sound is made with: a noise source and a few filters, each known by its number.</summary>
internal sealed class Patch(int seed)
{
    private readonly Random random = new(seed);
    private readonly Resonator[] filters = new Resonator[8];

    public float Noise() => random.NextSingle() * 2 - 1;

    /// <summary>Mostly silence, with about so many sharp specks a second.</summary>
    public float Crackle(float perSecond) => random.NextSingle() < perSecond / Wave.Rate ? Noise() : 0;

    public float Low(int filter, float input, float frequency, float resonance = 0.7f) =>
        filters[filter].LowPass(input, frequency, resonance);

    public float Band(int filter, float input, float frequency, float resonance) =>
        filters[filter].BandPass(input, frequency, resonance);

    public float High(int filter, float input, float frequency) => filters[filter].HighPass(input, frequency);
}
