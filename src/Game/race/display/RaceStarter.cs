/*
 * Follows the race manager's events with figures and sounds. The countdown routine only keeps time
 * beside the manager and does not start the race: CallStart waits for the manager's own event and
 * ends whatever is left of the count.
 */
namespace TUVA.Race;

/// <summary>Calls the countdown and the start, in figures and beeps, and sounds the finish.</summary>
public sealed class RaceStarter : Component
{
    private const int CountFrom = 3;
    private const float GoSeconds = 1;

    /// <summary>Holds the word that comes before the figures. Its animator is replayed for each figure.</summary>
    [Required] public Label count = null!;
    [Required] public Label go = null!;
    [Required] public AudioSource speaker = null!;
    [Required] public AudioClip countBeep = null!;
    [Required] public AudioClip startBeep = null!;
    [Required] public AudioClip finishFanfare = null!;

    protected override void OnEnable()
    {
        MZ_GameplayManager.OnLocalCountdownStarted += BeginCounting;
        MZ_GameplayManager.OnLocalRaceStarted += CallStart;
        MZ_GameplayManager.OnLocalRaceFinished += SoundFinish;
    }

    protected override void OnDisable()
    {
        MZ_GameplayManager.OnLocalCountdownStarted -= BeginCounting;
        MZ_GameplayManager.OnLocalRaceStarted -= CallStart;
        MZ_GameplayManager.OnLocalRaceFinished -= SoundFinish;
    }

    private void BeginCounting() => StartRoutine(Count());

    private IEnumerator<Wait> Count()
    {
        // Lets the opening word stand until three seconds remain; a countdown of five seconds
        // would wait two here.
        yield return Wait.Seconds(MZ_GameplayManager.CountdownSeconds - CountFrom);
        for (var seconds = CountFrom; seconds > 0; seconds--)
        {
            count.Set($"{seconds}");
            // Without an animator or a default clip the figure still changes and beeps, just
            // without movement.
            if (count.Get<Animator>() is { DefaultClip: { } clip } animator)
            {
                animator.Play(clip);
            }

            Sound(countBeep);
            yield return Wait.Seconds(1);
        }
    }

    private void CallStart()
    {
        // Stops the count first, so that a routine running slightly late cannot beep over the
        // start.
        StopRoutines();
        go.Owner.SetActive(true);
        CallAfter(GoSeconds, () => go.Owner.SetActive(false));
        Sound(startBeep);
    }

    private void SoundFinish(MZ_PlayerManager car) => Sound(finishFanfare);

    /// <summary>
    /// All sounds share one speaker, so a new one replaces the clip before it.
    /// </summary>
    private void Sound(AudioClip clip)
    {
        speaker.Clip = clip;
        speaker.Play();
    }
}
