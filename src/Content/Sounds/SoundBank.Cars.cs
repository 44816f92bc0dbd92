/*
 * Makes the sounds of a car's tyres, body and machinery from formulas, as loops for what lasts and
 * shots for what happens once. Each formula gets a patch and the time in seconds, and returns one
 * sample. A patch's filters remember their past samples, so each use within a formula needs a
 * number of its own, from 0 to 7; formulas that call Thud must leave it filter 0. In the loops,
 * the frequencies complete whole turns within the length, so that the tones meet at the seam.
 */
using static TUVA.Content.Sounds.Synth;
using static TUVA.Content.Sounds.Wave;

namespace TUVA.Content.Sounds;

public static partial class SoundBank
{
    /// <summary>Rubber that sticks and slips on asphalt, at wavering pitches.</summary>
    public static AudioClip TyreSqueal { get; } = Loop("Tyre Squeal", 2, 0.55f, (patch, t) =>
    {
        // In two seconds these make 13, 34 and 3 whole turns. Added to the phase, they bend the
        // 820 Hz tone by up to about 145 Hz.
        var waver = 1.4f * Sine(6.5f * t) + 0.6f * Sine(17 * t) + 2.5f * Sine(1.5f * t);
        // The overtones at 1640 and 2460 take two and three times the waver, which keeps them
        // exact multiples of 820. The 1130 tone bends the other way.
        var tone = Sine(820 * t + waver) + 0.45f * Sine(1640 * t + 2 * waver) + 0.5f * Sine(1130 * t - waver)
            + 0.15f * Sine(2460 * t + 3 * waver);
        // Noise below 70 Hz is faint, hence the factor of 5; it makes the loudness of the tone
        // flutter irregularly.
        return tone * (0.5f + 5 * patch.Low(0, patch.Noise(), 70)) + 2.5f * patch.Band(1, patch.Noise(), 980, 5);
    });

    /// <summary>Tyres on grass, sand or snow.</summary>
    public static AudioClip LooseGround { get; } = Loop("Loose Ground", 2, 0.6f, (patch, _) =>
        0.5f * patch.Band(0, patch.Noise(), 2400, 0.7f) + 2.2f * patch.Low(1, patch.Noise(), 190)
        + 3 * patch.Band(2, patch.Crackle(700), 1300, 1.5f));

    /// <summary>Bodywork along a barrier.</summary>
    public static AudioClip Scrape { get; } = Loop("Scrape", 1.5f, 0.6f, (patch, _) =>
    {
        // The absolute value keeps the gain at 0.4 or more, with slow random surges on top. All
        // the filters below share this one grit, so they surge together.
        var grit = patch.Noise() * (0.4f + 6 * MathF.Abs(patch.Low(0, patch.Noise(), 45)));
        return patch.Band(1, grit, 1450, 9) + patch.Band(2, grit, 2630, 12) + patch.Band(3, grit, 4100, 10)
            + patch.Low(4, grit, 260);
    });

    /// <summary>
    /// The two sweeps make one and three turns in the four seconds, so the moving band ends where
    /// it began.
    /// </summary>
    public static AudioClip Wind { get; } = Loop("Wind", 4, 0.9f, (patch, t) =>
        patch.Band(0, patch.Noise(), 620 + 170 * Sine(0.25f * t) + 80 * Sine(0.75f * t), 0.9f)
        + 1.6f * patch.Low(1, patch.Noise(), 160));

    public static AudioClip Brake { get; } = Loop("Brake", 1, 0.3f, (patch, t) =>
        (patch.Band(0, patch.Noise(), 1900, 1.5f) + 0.05f * Sine(3300 * t + Sine(9 * t))) * (1 + 0.25f * Sine(14 * t)));

    /// <summary>The straight-cut teeth of the reverse gear.</summary>
    public static AudioClip Reverse { get; } = Loop("Reverse", 1, 0.3f, (_, t) =>
        (Sine(760 * t) + 0.4f * Sine(1520 * t) + 0.2f * Sine(2280 * t)) * (1 + 0.3f * Sine(38 * t)));

    public static AudioClip Turbo { get; } = Loop("Turbo", 1, 0.2f, (patch, t) =>
        0.25f * Sine(3900 * t + 2 * Sine(5 * t)) + patch.Band(0, patch.Noise(), 3900, 6)
        + 0.4f * patch.Band(1, patch.Noise(), 1500, 1));

    public static AudioClip Boost { get; } = Loop("Boost", 1.5f, 0.6f, (patch, t) =>
        0.6f * patch.Band(0, patch.Noise(), 3600, 0.8f)
        + 3 * patch.Low(1, patch.Noise(), 330, 1.5f) * (1 + 0.35f * Sine(34 * t)));

    /// <summary>Loose rubber slapping the road.</summary>
    public static AudioClip FlatTyre { get; } = Loop("Flat Tyre", 1, 0.7f, (patch, t) =>
        Thud(patch, t % 0.125f, 80, 0.02f) + 0.5f * patch.Low(1, patch.Noise(), 240));

    /// <summary>
    /// The hiss sinks from 6000 Hz towards 1800 and is at about 3350 after 0.6 seconds.
    /// </summary>
    public static AudioClip Deflate { get; } = Shot("Deflate", 1.6f, 0.8f, (patch, t) =>
        2 * Thud(patch, t, 120, 0.03f)
        + patch.Band(1, patch.Noise(), 1800 + 4200 * MathF.Exp(-t / 0.6f), 1.4f) * Pluck(t, 0.45f));

    /// <summary>
    /// The band climbs steadily, from 1500 Hz to 4160 at 0.7 seconds, where the hold ends.
    /// </summary>
    public static AudioClip Inflate { get; } = Shot("Inflate", 0.9f, 0.45f, (patch, t) =>
        patch.Band(0, patch.Noise(), 1500 + 3800 * t, 2.5f) * Hold(t, 0.7f, 0.08f, 0.15f));

    /// <summary>
    /// The noise is cut to a tiny burst before the filter, not after it, so the filter's own
    /// ringing makes the tick.
    /// </summary>
    public static AudioClip Indicator { get; } = Shot("Indicator", 0.08f, 0.3f, (patch, t) =>
        patch.Band(0, patch.Noise() * Pluck(t, 0.002f, 0.0002f), 2100, 9) + 0.05f * Sine(540 * t) * Pluck(t, 0.01f));

    public static AudioClip Bump { get; } = Shot("Bump", 0.35f, 0.7f, (patch, t) => Thud(patch, t, 58, 0.07f));

    public static AudioClip Horn { get; } = Shot("Horn", 0.7f, 0.5f, (patch, t) =>
        patch.Band(0, Saw(415 * t, 415) + Saw(510 * t, 510), 1500, 0.9f) * Hold(t, 0.55f, 0.012f, 0.08f));

    /// <summary>The starter motor labouring over each compression.</summary>
    public static AudioClip Starter { get; } = Shot("Starter", 1.1f, 0.55f, (patch, t) =>
    {
        // This is a phase, not a rate: it speeds up from 6 turns a second towards 12. Motor and
        // chug both use it, which keeps them in step.
        var compression = Glide(t, 6, 12, 0.4f);
        var motor = patch.Low(0, Saw(Glide(t, 90, 210, 0.2f) + 0.9f * Sine(compression), 210), 1500, 1.4f);
        // Clipping at zero leaves silence in the second half of each turn, which separates the
        // chugs.
        var chug = 4 * patch.Low(1, patch.Noise(), 210, 2) * MathF.Max(0, Sine(compression));
        return (0.35f * motor + chug) * Hold(t, 0.85f, 0.03f, 0.2f);
    });

    public static AudioClip[] GearShifts { get; } = [GearShift("Gear 1", 95), GearShift("Gear 2", 115)];

    public static AudioClip[] BlowOffs { get; } = [BlowOff("Blow-off 1", 19), BlowOff("Blow-off 2", 26)];

    public static AudioClip[] ExhaustPops { get; } = [Pops("Pop 1", 0.09f), Pops("Pop 2", 0.06f), Pops("Pop 3", 0.14f)];

    public static AudioClip[] Crashes { get; } =
        [Crash("Crash 1", 46, 410), Crash("Crash 2", 54, 530), Crash("Crash 3", 41, 340)];

    /// <summary>A dull blow. It uses filter 0.</summary>
    private static float Thud(Patch patch, float t, float frequency, float decay) =>
        (Sine(Glide(t, 2.2f * frequency, frequency, 0.015f)) + 2 * patch.Low(0, patch.Noise(), 9 * frequency)) * Pluck(t, decay);

    /// <summary>
    /// The thud comes first and a click follows 45 ms later. The click's band scales with the thud,
    /// 1805 Hz for 95 and 2185 for 115.
    /// </summary>
    private static AudioClip GearShift(string name, float frequency) => Shot(name, 0.25f, 0.5f, (patch, t) =>
        Thud(patch, t, frequency, 0.03f) + 2.5f * patch.Band(1, patch.Noise() * Pluck(t - 0.045f, 0.006f), 19 * frequency, 7));

    /// <summary>
    /// The flutter swings the level between 0.4 and 1.6 times, at the given number of beats a
    /// second.
    /// </summary>
    private static AudioClip BlowOff(string name, float flutter) => Shot(name, 0.7f, 0.7f, (patch, t) =>
        patch.Band(0, patch.Noise(), 2300 + 3000 * MathF.Exp(-t / 0.2f), 2.2f) * Pluck(t, 0.16f, 0.012f)
        * (1 + 0.6f * Sine(flutter * t)));

    private static AudioClip Pops(string name, float gap) => Shot(name, 0.45f, 0.75f, (patch, t) =>
    {
        // A gap of 0.09 puts the bangs at 0, 0.09 and 0.207 seconds. The widest, 0.14, puts the
        // last at 0.322, still inside the 0.45 of the clip.
        var bangs = Pluck(t, 0.022f, 0.0005f) + 0.6f * Pluck(t - gap, 0.016f, 0.0005f)
            + 0.35f * Pluck(t - 2.3f * gap, 0.02f, 0.0005f);
        var burst = patch.Noise() * bangs;
        return MathF.Tanh(14 * patch.Band(0, burst, 135, 3) + 3 * patch.Low(1, burst, 1700));
    });

    /// <summary>The blow, the ring of crumpling panels, and falling glass.</summary>
    private static AudioClip Crash(string name, float weight, float ring) => Shot(name, 1.5f, 0.95f, (patch, t) =>
    {
        // The same crumple excites the panel filters and the low-pass below, so the ring follows
        // the blow.
        var crumple = patch.Noise() * Pluck(t, 0.11f) + 9 * patch.Crackle(420) * Pluck(t, 0.18f);
        var panels = patch.Band(1, crumple, ring, 16) + patch.Band(2, crumple, 2.31f * ring, 20)
            + patch.Band(3, crumple, 4.1f * ring, 24);
        var shards = patch.Crackle(70) * Pluck(t - 0.06f, 0.35f, 0.05f);
        // Such high resonance lets very little through but rings long after each speck, hence the
        // factor of 30 in the mix.
        var glass = patch.Band(4, shards, 5200, 70) + patch.Band(5, shards, 7700, 90);
        return MathF.Tanh(1.9f * Thud(patch, t, weight, 0.17f) + 5 * panels + 0.8f * patch.Low(6, crumple, 3200) + 30 * glass);
    });
}
