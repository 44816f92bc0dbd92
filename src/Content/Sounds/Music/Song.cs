namespace TUVA.Content.Sounds;

/// <summary>A piece of music that loops. What rings past its end sounds at its beginning, so there is no seam.</summary>
/// <param name="Tempo">Beats a minute, four to the bar.</param>
/// <param name="Chords">The notes of each chord, by its name.</param>
/// <param name="Progression">The chord of each bar.</param>
internal sealed record Song(float Tempo, Dictionary<string, string[]> Chords, string Progression, Track[] Tracks)
{
    private const int StepsPerBeat = 4;
    private const int StepsPerBar = 16;
    private const int EchoSteps = 3;
    private const int EchoRepeats = 4;

    /// <summary>How far the echoes stand to the left and the right, by turns.</summary>
    private const float EchoPan = 0.8f;

    /// <summary>The samples over which the end of a note is faded, so that it does not click.</summary>
    private const float NoteEndFade = 200;

    private const float Peak = 0.6f;

    private string[] BarChords { get; } = Progression.Split(' ', StringSplitOptions.RemoveEmptyEntries);

    private int StepFrames { get; } = Wave.Frames(60 / Tempo / StepsPerBeat);

    private int Frames => BarChords.Length * StepsPerBar * StepFrames;

    public static AudioClip Read(string name)
    {
        var song = ContentFiles.Read<Song>($"Sounds/Music/{name}.json");
        return new AudioClip($"Music {name}", song.Frames, 2, song.Mix);
    }

    private float[] Mix()
    {
        var stereo = new float[2 * Frames];
        var part = new float[Frames];
        foreach (var track in Tracks)
        {
            Array.Clear(part);
            Perform(track, part);
            Duck(part, track.Duck);
            Place(part, stereo, track.Level, track.Pan, 0);
            Echo(part, stereo, track.Level * track.Echo);
        }

        for (var i = 0; i < stereo.Length; i++)
        {
            stereo[i] = MathF.Tanh(stereo[i]);
        }

        return Synth.Normalise(stereo, Peak);
    }

    private void Perform(Track track, float[] part)
    {
        var sounded = new Dictionary<(int Steps, float Frequency), float[]>();
        for (var bar = 0; bar < BarChords.Length; bar++)
        {
            foreach (var (step, steps, frequency, strength) in track.Notes(bar, [.. Chords[BarChords[bar]].Select(Wave.Pitch)]))
            {
                if (!sounded.TryGetValue((steps, frequency), out var note))
                {
                    note = Sound(track.Instrument, frequency, (float)steps * StepFrames / Wave.Rate);
                    sounded[(steps, frequency)] = note;
                }

                var start = (bar * StepsPerBar + step) * StepFrames;
                for (var i = 0; i < note.Length; i++)
                {
                    part[(start + i) % part.Length] += note[i] * strength;
                }
            }
        }
    }

    private static float[] Sound(Instrument instrument, float frequency, float length)
    {
        var patch = new Patch((int)instrument);
        var note = new float[Wave.Frames(length + Band.Tail(instrument))];
        for (var i = 0; i < note.Length; i++)
        {
            var endFade = Maths.Clamp01((note.Length - i) / NoteEndFade);
            note[i] = Band.Play(instrument, patch, (float)i / Wave.Rate, frequency, length) * endFade;
        }

        return note;
    }

    private void Echo(float[] part, float[] stereo, float level)
    {
        for (var repeat = 1; repeat <= EchoRepeats && level > 0; repeat++, level /= 2)
        {
            Place(part, stereo, level, repeat % 2 == 0 ? EchoPan : -EchoPan, repeat * EchoSteps * StepFrames);
        }
    }

    /// <summary>Lowers the part just after each beat, where the drum strikes.</summary>
    private void Duck(float[] part, float depth)
    {
        var beat = StepsPerBeat * StepFrames;
        for (var i = 0; depth > 0 && i < part.Length; i++)
        {
            var position = (float)(i % beat) / beat;
            part[i] *= 1 - depth * Maths.Clamp01(position / 0.02f) * Maths.SmoothStep(1, 0, position / 0.6f);
        }
    }

    private static void Place(float[] part, float[] stereo, float level, float pan, int delay)
    {
        var (left, right) = (level * MathF.Sqrt(1 - pan), level * MathF.Sqrt(1 + pan));
        for (var i = 0; i < part.Length; i++)
        {
            var frame = 2 * ((i + delay) % part.Length);
            stereo[frame] += part[i] * left;
            stereo[frame + 1] += part[i] * right;
        }
    }
}
