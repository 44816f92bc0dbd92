/*
 * Holds the music, the signals of menus and races, and the effects that belong to no single car
 * part. Songs are read from their files when the class is first used, but their mixing is handed
 * to the clip as a function. The other clips are formulas of patch and time, built on the small
 * voices at the end. A voice is delayed by passing it an earlier time, as in t - 0.05f.
 */
using static TUVA.Content.Sounds.Synth;
using static TUVA.Content.Sounds.Wave;

namespace TUVA.Content.Sounds;

/// <summary>Every sound of the game but the engines'. A clip costs nothing until it is first heard.</summary>
public static partial class SoundBank
{
    public static AudioClip MenuMusic { get; } = Song.Read("menu");

    public static AudioClip RaceMusic { get; } = Song.Read("race");

    public static AudioClip Click { get; } = Shot("Click", 0.12f, 0.35f, (patch, t) =>
        Sine(Glide(t, 1900, 1150, 0.006f)) * Pluck(t, 0.018f, 0.0005f)
        + patch.Band(0, patch.Noise(), 4200, 2) * Pluck(t, 0.004f));

    public static AudioClip Confirm { get; } = Shot("Confirm", 0.3f, 0.35f, (_, t) =>
        Bell(t, 1174.7f, 0.03f) + Bell(t - 0.05f, 1568, 0.05f));

    public static AudioClip Buy { get; } = Shot("Buy", 0.9f, 0.5f, (_, t) =>
        Bell(t, 987.8f, 0.08f) + Bell(t - 0.07f, 1318.5f, 0.1f) + Bell(t - 0.14f, 1975.5f, 0.18f));

    public static AudioClip Toast { get; } = Shot("Toast", 0.6f, 0.3f, (_, t) =>
        Bell(t, 784, 0.07f) + Bell(t - 0.09f, 1174.7f, 0.11f));

    public static AudioClip CountdownBeep { get; } = Shot("Countdown", 0.35f, 0.45f, (_, t) => Beep(t, 587.3f, 0.2f));

    /// <summary>
    /// The countdown's beep an octave higher and held longer, 0.7 seconds against 0.2.
    /// </summary>
    public static AudioClip StartBeep { get; } = Shot("Start", 0.9f, 0.5f, (_, t) => Beep(t, 1174.7f, 0.7f));

    public static AudioClip BombBeep { get; } = Shot("Bomb Beep", 0.2f, 0.35f, (_, t) => Beep(t, 1760, 0.07f));

    /// <summary>
    /// Three rising notes lead to a chord at 0.45 seconds. Its hold of 1.1 and fade of 0.55 end at
    /// 2.1, just within the clip. One filter softens the whole sum.
    /// </summary>
    public static AudioClip Finish { get; } = Shot("Finish", 2.2f, 0.6f, (patch, t) => patch.Low(0,
        Brass(t, 392, 0.12f) + Brass(t - 0.15f, 523.3f, 0.12f) + Brass(t - 0.3f, 659.3f, 0.12f)
        + Brass(t - 0.45f, 784, 1.1f) + 0.6f * Brass(t - 0.45f, 523.3f, 1.1f) + 0.6f * Brass(t - 0.45f, 329.6f, 1.1f), 2800));

    public static AudioClip[] NearMisses { get; } =
        [Whoosh("Near Miss 1", 1500), Whoosh("Near Miss 2", 1900), Whoosh("Near Miss 3", 2400)];

    /// <summary>
    /// The low-pass closes from 4640 Hz towards 140, so the blast begins bright and ends as a
    /// rumble, while the crackle swells in more slowly.
    /// </summary>
    public static AudioClip Explosion { get; } = Shot("Explosion", 3, 0.95f, (patch, t) => MathF.Tanh(
        2 * Sine(Glide(t, 130, 32, 0.08f)) * Pluck(t, 0.35f)
        + 7 * patch.Low(0, patch.Noise(), 140 + 4500 * MathF.Exp(-t / 0.16f)) * Pluck(t, 0.6f)
        + 3 * patch.Band(1, patch.Crackle(220), 1700, 1.5f) * Pluck(t, 0.7f, 0.2f)));

    public static AudioClip Rain { get; } = Loop("Rain", 4, 0.5f, (patch, _) =>
        0.25f * patch.Band(0, patch.Noise(), 3400, 0.6f) + 0.4f * patch.Low(1, patch.Noise(), 380)
        + 3 * patch.Band(2, patch.Crackle(160), 2300, 3));

    /// <summary>
    /// The overtone at 2.76 times the note is no whole multiple, which sounds metallic; it dies
    /// three times as fast.
    /// </summary>
    private static float Bell(float t, float frequency, float decay) =>
        Sine(frequency * t) * Pluck(t, decay) + 0.3f * Sine(2.76f * frequency * t) * Pluck(t, decay / 3);

    private static float Beep(float t, float frequency, float length) =>
        (Sine(frequency * t) + 0.22f * Sine(2 * frequency * t) + 0.12f * Sine(3 * frequency * t)) * Hold(t, length, 0.004f, 0.1f);

    /// <summary>
    /// The second saw is half a per cent sharp, so the pair beats, about four times a second at 784
    /// Hz.
    /// </summary>
    private static float Brass(float t, float frequency, float length) =>
        (Saw(frequency * t, frequency) + Saw(1.005f * frequency * t, frequency)) * Hold(t, length, 0.015f, length / 2);

    /// <summary>Air torn by something that passes close by: it swells, and falls in pitch as it goes.</summary>
    private static AudioClip Whoosh(string name, float frequency) => Shot(name, 0.7f, 0.7f, (patch, t) =>
    {
        var approach = Maths.SmoothStep(0, 1, t / 0.13f);
        // A frequency of 1500 falls to 330 within 0.4 seconds.
        var pitch = frequency * Maths.SmoothStep(1, 0.22f, t / 0.4f);
        var air = patch.Band(0, patch.Noise(), pitch, 1.8f) + 1.5f * patch.Low(1, patch.Noise(), 220);
        // The decay stays at 1 until the swell is complete at 0.13 seconds, so the two join
        // without a jump.
        return air * approach * MathF.Exp(-MathF.Max(0, t - 0.13f) / 0.13f);
    });
}
