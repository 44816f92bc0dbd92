using TUVA.Vehicle;

namespace TUVA.UI;

/// <summary>The racing layer's way to make sound sources. They are the same as the cars' own.</summary>
public static class MZ_CreateAudioSource
{
    /// <summary>With both distances 0 the source is flat rather than placed in the world.</summary>
    public static AudioSource NewAudioSource(
        AudioGroup? audioMixer, SceneObject go, string audioName, float minDistance, float maxDistance, float volume,
        AudioClip? clip, bool loop, bool playNow, bool destroyAfterFinished) => KOVA_AudioSource.NewAudioSource(
            audioMixer, go, audioName, minDistance, maxDistance, volume, clip, loop, playNow, destroyAfterFinished);

    public static AudioSource NewAudioSource(
        SceneObject go, string audioName, float minDistance, float maxDistance, float volume,
        AudioClip? clip, bool loop, bool playNow, bool destroyAfterFinished) =>
        NewAudioSource(null, go, audioName, minDistance, maxDistance, volume, clip, loop, playNow, destroyAfterFinished);

    public static void NewHighPassFilter(AudioSource? source, float freq, int level) =>
        KOVA_AudioSource.NewHighPassFilter(source, freq, level);

    public static void NewLowPassFilter(AudioSource? source, float freq) => KOVA_AudioSource.NewLowPassFilter(source, freq);
}
