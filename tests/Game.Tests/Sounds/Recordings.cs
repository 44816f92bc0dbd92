namespace TUVA.Game.Tests.Sounds;

/// <summary>
/// Keeps what a test heard as a WAV file, to be listened to or drawn as a spectrogram. Only when TUVA_RECORDINGS names a
/// directory: the tests judge the sound themselves and need no file.
/// </summary>
public static class Recordings
{
    private const string DirectoryVariable = "TUVA_RECORDINGS";

    public static void Keep(string name, float[] samples, int sampleRate, int channels = 1)
    {
        if (Environment.GetEnvironmentVariable(DirectoryVariable) is not { Length: > 0 } directory)
        {
            return;
        }

        Directory.CreateDirectory(directory);
        var fileName = string.Concat(name.Select(letter => char.IsAsciiLetterOrDigit(letter) ? letter : '-')) + ".wav";
        using var file = new BinaryWriter(File.Create(Path.Combine(directory, fileName)));
        Write(file, samples, sampleRate, channels);
    }

    /// <summary>16-bit PCM, with samples beyond full scale held at it.</summary>
    public static void Write(BinaryWriter file, float[] samples, int sampleRate, int channels)
    {
        const short BitsPerSample = 16;
        const int BytesPerSample = BitsPerSample / 8;
        var dataBytes = samples.Length * BytesPerSample;
        file.Write("RIFF"u8);
        file.Write(36 + dataBytes);
        file.Write("WAVEfmt "u8);
        file.Write(16);
        file.Write((short)1);
        file.Write((short)channels);
        file.Write(sampleRate);
        file.Write(sampleRate * channels * BytesPerSample);
        file.Write((short)(channels * BytesPerSample));
        file.Write(BitsPerSample);
        file.Write("data"u8);
        file.Write(dataBytes);
        foreach (var sample in samples)
        {
            file.Write((short)MathF.Round(Math.Clamp(sample, -1, 1) * short.MaxValue));
        }
    }
}
