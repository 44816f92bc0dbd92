namespace TUVA.UI;

/// <summary>The toast. The first one of the process outlives its scene and serves all the others.</summary>
public sealed class MZ_UI_Informer : Component
{
    /// <summary>Seconds of game time for which a message stands.</summary>
    public const float ShowTime = 2;

    /// <summary>The last part of that time, in which it leaves.</summary>
    public const float LeaveTime = 0.15f;

    /// <summary>The names of the animator's clips that bring the toast in and take it away.</summary>
    public const string ShowClip = "Info";
    public const string LeaveClip = "Leave";

    public Label? infoText;
    public Animator? animator;

    /// <summary>The plate behind the text, which is active only while there is a message.</summary>
    public SceneObject? banner;
    public AudioSource? chime;

    [Transient] private Routine? clearing;

    public static MZ_UI_Informer? Instance { get => field.OrNull(); private set; }

    /// <summary>Shows a message in place of the current one, for the full time.</summary>
    public void Info(string info)
    {
        infoText?.Text = info;
        banner?.SetActive(true);
        animator?.Play(ShowClip);
        chime?.Play();
        StopRoutine(clearing);
        clearing = StartRoutine(ClearLater());
    }

    /// <summary>Shows a message, with one chime, that stands until another replaces it or <see cref="Release"/>.</summary>
    public void Hold(string info)
    {
        Info(info);
        StopRoutine(clearing);
        clearing = null;
    }

    /// <summary>Lets a held message leave after the full time.</summary>
    public void Release()
    {
        if (clearing is null)
        {
            clearing = StartRoutine(ClearLater());
        }
    }

    protected override void OnCreate() => infoText ??= Get<Label>();

    protected override void OnFirstFrame()
    {
        if (Instance is not null)
        {
            Owner.Destroy();
            return;
        }

        Instance = this;
        Owner.KeepAcrossScenes();
    }

    private IEnumerator<Wait> ClearLater()
    {
        yield return Wait.Seconds(ShowTime - LeaveTime);
        animator?.Play(LeaveClip);
        yield return Wait.Seconds(LeaveTime);
        infoText?.Text = "";
        banner?.SetActive(false);
    }
}
