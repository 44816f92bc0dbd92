/*
 * Gives the interface one place to ask for its sounds; a source that is not assigned stays silent.
 */
namespace TUVA.Sound;

/// <summary>Plays the interface's sounds from the sources of its scene.</summary>
public sealed class SoundManager : Component
{
    public AudioSource? buySound;
    public AudioSource? positiveClick;
    public AudioSource[] nearMissSounds = [];

    /// <summary>
    /// When the stored instance is gone or not yet set, the getter searches the scenes and keeps
    /// what it finds.
    /// </summary>
    public static SoundManager? Instance { get => field = field.OrNull() ?? Scenes.FindFirst<SoundManager>(); private set; }

    public void PlayBuySound() => buySound?.Play();

    public void PlayPositiveClickSound() => positiveClick?.Play();

    public void PlayNearMissSound()
    {
        if (nearMissSounds.Length > 0)
        {
            Rng.Pick(nearMissSounds).Play();
        }
    }

    protected override void OnCreate() => Instance = this;
}
