using System.Runtime.CompilerServices;
using System.Runtime.InteropServices;
using Raylib_cs;

namespace TUVA.Desktop.Devices;

/// <summary>The speakers: one stream, which the device's own thread fills from a mixer. A process opens at most one.</summary>
public sealed unsafe class SoundDevice : IDisposable
{
    private const int BitsPerSample = 32;

    /// <summary>Static, because the device's callback carries no state.</summary>
    private static readonly AudioMixer SharedMixer = new();

    private readonly AudioStream stream;

    private SoundDevice()
    {
        stream = Raylib.LoadAudioStream(AudioMixer.SampleRate, BitsPerSample, AudioMixer.Channels);
        Raylib.SetAudioStreamCallback(stream, &Fill);
        Raylib.PlayAudioStream(stream);
    }

    /// <summary>What a world's <see cref="AudioSystem.Output"/> is set to, to be heard.</summary>
    public AudioMixer Mixer => SharedMixer;

    /// <summary>Null on a machine without sound, where the game plays on in silence.</summary>
    public static SoundDevice? Open()
    {
        Raylib.InitAudioDevice();
        return Raylib.IsAudioDeviceReady() ? new SoundDevice() : null;
    }

    public void Dispose()
    {
        Raylib.UnloadAudioStream(stream);
        Raylib.CloseAudioDevice();
    }

    [UnmanagedCallersOnly(CallConvs = [typeof(CallConvCdecl)])]
    private static void Fill(void* buffer, uint frames) =>
        SharedMixer.Mix(new Span<float>(buffer, (int)frames * AudioMixer.Channels));
}
