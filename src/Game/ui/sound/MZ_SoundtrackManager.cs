/*
 * Keeps one music player alive across scene loads and picks its clip by the build index of the
 * scene. OnCreate settles which copy stays, OnFirstFrame starts the music and subscribes to scene
 * loads, and each later load goes through SwitchLater to Play.
 */
using TUVA.SaveData;

namespace TUVA.UI;

/// <summary>The music player: one for the whole process, playing the menu's music or the gameplay's.</summary>
public sealed class MZ_SoundtrackManager : Component
{
    /// <summary>Seconds of game time between a change of scene and the change of music.</summary>
    private const float SwitchDelay = 1;

    public AudioSource? audioSource;

    public static MZ_SoundtrackManager? Instance { get => field.OrNull(); private set; }

    protected override void OnCreate()
    {
        // A scene that brings its own copy must not replace the player already running, so the
        // newcomer destroys itself and leaves Instance alone.
        if (Instance is not null)
        {
            Enabled = false;
            Owner.Destroy();
            return;
        }

        Instance = this;
        Owner.KeepAcrossScenes();
    }

    protected override void OnFirstFrame()
    {
        if (audioSource is null)
        {
            Log.Error($"Audiosource is not selected on the {Name}!");
            Enabled = false;
            return;
        }

        audioSource.IgnoreListenerPause = false;
        audioSource.IgnoreListenerVolume = false;
        Scenes.Loaded += scene => StartRoutine(SwitchLater(audioSource, scene.BuildIndex));
        Play(audioSource, Scenes.Active.BuildIndex);
    }

    private static IEnumerator<Wait> SwitchLater(AudioSource source, int buildIndex)
    {
        yield return Wait.Seconds(SwitchDelay);
        Play(source, buildIndex);
    }

    private static void Play(AudioSource source, int buildIndex)
    {
        var settings = MZ_Settings.Instance;
        var music = buildIndex == 0 ? settings.mainMenuSoundtrack : settings.gameplaySoundtrack;
        // Going from scene 2 to scene 3 picks the gameplay music both times, so the clip plays on
        // instead of starting over.
        if (source.Clip != music)
        {
            source.Stop();
            source.Clip = music;
            source.Play();
        }
    }
}
