namespace TUVA.Engine;

/// <summary>Runs a world's sources by its clock and, when it has an output, tells the mixer how each one sounds.</summary>
public sealed class AudioSystem : WorldSystem
{
    public static AudioSystem Current => World.Current.Get<AudioSystem>();

    /// <summary>The mixer that the host's device, or a test, draws from. Without one, no sound is worked out.</summary>
    public AudioMixer? Output { get; set; }

    internal float Volume { get; set; } = 1;

    internal bool Paused { get; set; }

    internal List<AudioListener> Listeners { get; } = [];

    internal List<AudioSource> Playing { get; } = [];

    internal SceneObject? Ears => Listeners.Count > 0 ? Listeners[^1].Owner : null;

    protected internal override void OnBeforeDraw()
    {
        // Backwards, since a source that ends leaves the list.
        for (var i = Playing.Count - 1; i >= 0; i--)
        {
            Playing[i].Advance(this);
        }
    }
}
