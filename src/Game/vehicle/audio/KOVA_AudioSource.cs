namespace TUVA.Vehicle;

/// <summary>Makes sound sources, gathered under one child of their owner.</summary>
public static class KOVA_AudioSource
{
    private const string ContainerName = "All Audio Sources";

    /// <summary>
    /// The source stands at its owner's place. With both distances 0 it is flat rather than placed in the world.
    /// </summary>
    public static AudioSource NewAudioSource(
        AudioGroup? audioMixer, SceneObject owner, string audioName, float minDistance, float maxDistance, float volume,
        AudioClip? clip, bool loop, bool playNow, bool destroyAfterFinished)
    {
        var holder = ContainerOf(owner).AddChild(audioName);
        if (destroyAfterFinished)
        {
            holder.Destroy(clip?.Length ?? 0);
        }

        return holder.Add<AudioSource>(source =>
        {
            source.Group = audioMixer;
            source.MinDistance = minDistance;
            source.MaxDistance = maxDistance;
            source.Volume = volume;
            source.Clip = clip;
            source.Loop = loop;
            source.DopplerLevel = 0.5f;
            source.SpatialBlend = minDistance == 0 && maxDistance == 0 ? 0 : 1;
            source.PlayOnEnable = playNow;
        });
    }

    public static AudioSource NewAudioSource(
        SceneObject owner, string audioName, float minDistance, float maxDistance, float volume,
        AudioClip? clip, bool loop, bool playNow, bool destroyAfterFinished) =>
        NewAudioSource(null, owner, audioName, minDistance, maxDistance, volume, clip, loop, playNow, destroyAfterFinished);

    public static void NewHighPassFilter(AudioSource? source, float freq, int level) =>
        source.OrNull()?.Owner.Add<HighPassFilter>(filter => (filter.Cutoff, filter.Resonance) = (freq, level));

    public static void NewLowPassFilter(AudioSource? source, float freq) =>
        source.OrNull()?.Owner.Add<LowPassFilter>(filter => filter.Cutoff = freq);

    /// <summary>The child under which an object keeps its sources.</summary>
    public static SceneObject ContainerOf(SceneObject owner) => owner.Find(ContainerName) ?? owner.AddChild(ContainerName);
}
