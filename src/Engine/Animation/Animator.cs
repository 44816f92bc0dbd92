namespace TUVA.Engine;

/// <summary>Plays one <see cref="AnimationClip"/> at a time on its object.</summary>
public sealed class Animator : Component
{
    private AnimationClip? playing;
    private float elapsed;

    /// <summary>The clips that <see cref="Play(string)"/> knows by name.</summary>
    public List<AnimationClip> Clips { get; } = [];

    /// <summary>The clip that starts whenever the animator is enabled.</summary>
    public AnimationClip? DefaultClip { get; set; }

    public float Speed { get; set; } = 1;

    /// <summary>Whether it plays on in a pause, as the interface should.</summary>
    public bool UsesRealTime { get; set; }

    public bool IsPlaying => playing != null;

    /// <summary>Starts the clip of that name from its beginning; without such a clip nothing changes.</summary>
    public void Play(string clipName)
    {
        if (Clips.Find(clip => clip.Name == clipName) is { } found)
        {
            Play(found);
        }
    }

    public void Play(AnimationClip clip)
    {
        playing = clip;
        elapsed = 0;
        clip.Sample(Owner, 0);
    }

    public void Stop() => playing = null;

    protected override void OnEnable()
    {
        if (DefaultClip != null)
        {
            Play(DefaultClip);
        }
    }

    protected override void OnFrame()
    {
        if (playing is not { } clip)
        {
            return;
        }

        elapsed += Speed * (UsesRealTime ? Time.UnscaledDelta : Time.Delta);
        if (elapsed >= clip.Length && !clip.Loops)
        {
            playing = null;
        }

        clip.Sample(Owner, clip.Loops ? Maths.Repeat(elapsed, clip.Length) : elapsed);
    }
}
