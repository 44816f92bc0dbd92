namespace TUVA.Content.Sounds;

/// <summary>What one instrument plays in a <see cref="Song"/>.</summary>
/// <param name="Patterns">
/// Bars by a one-letter name, each sixteen steps: "." rests, "-" holds, "x" hits and "o" hits softly, a digit is that note of the
/// bar's chord (beyond its last the octave above begins), "*" is the whole chord, and anything else is a note such as "A4".
/// </param>
/// <param name="Bars">The pattern of each bar of the song, "." for none; spaces only help the eye.</param>
/// <param name="Octave">Octaves by which its notes are moved.</param>
/// <param name="Pan">-1 is left, 1 right.</param>
/// <param name="Echo">The share that is sent to the echo.</param>
/// <param name="Duck">How far it gives way to the drum on each beat, 0..1.</param>
internal sealed record Track(
    Instrument Instrument,
    float Level,
    Dictionary<char, string> Patterns,
    string Bars,
    int Octave = 0,
    float Pan = 0,
    float Echo = 0,
    float Duck = 0)
{
    /// <summary>Its notes in one bar.</summary>
    public IEnumerable<(int Step, int Steps, float Frequency, float Strength)> Notes(int bar, float[] chord)
    {
        var pattern = Bars.Replace(" ", "")[bar];
        var steps = pattern == '.' ? [] : Patterns[pattern].Split(' ', StringSplitOptions.RemoveEmptyEntries);
        for (var step = 0; step < steps.Length; step++)
        {
            var held = 1 + steps.Skip(step + 1).TakeWhile(next => next == "-").Count();
            foreach (var frequency in Frequencies(steps[step], chord))
            {
                yield return (step, held, frequency * MathF.Pow(2, Octave), steps[step] == "o" ? 0.5f : 1);
            }
        }
    }

    private static float[] Frequencies(string step, float[] chord) => step switch
    {
        "." or "-" => [],
        "x" or "o" => [0],
        "*" => chord,
        [var digit] => [chord[(digit - '1') % chord.Length] * (1 << ((digit - '1') / chord.Length))],
        _ => [Wave.Pitch(step)],
    };
}
