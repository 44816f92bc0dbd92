using TUVA.Core;
using static TUVA.Core.EndlessModeManager;

namespace TUVA.UI.GameMode;

/// <summary>On the countdown panel: counts down to the start, under the rule of the variant that is being played.</summary>
public sealed class RunCountdown : Component
{
    /// <summary>Its animator plays for each number.</summary>
    [Required] public Label number = null!;
    [Required] public AudioSource countSound = null!;
    [Required] public AudioSource startSound = null!;

    public Color startColor = Color.Green;

    /// <summary>What each variant asks of the player; only the one in play is shown.</summary>
    public Dictionary<Mode, SceneObject> rules = [];

    protected override void OnEnable()
    {
        foreach (var (variant, rule) in rules)
        {
            rule.SetActive(variant == EndlessModeManager.Instance?.gameMode);
        }

        StartRoutine(Count());
    }

    private IEnumerator<Wait> Count()
    {
        for (var left = CountdownSeconds; left > 0; left--)
        {
            Show($"{left}", countSound);
            yield return Wait.Seconds(1);
        }

        number.Color = startColor;
        Show("GO!", startSound);
    }

    private void Show(string text, AudioSource sound)
    {
        number.Text = text;
        sound.Play();
        if (number.Get<Animator>() is { DefaultClip: { } punch } animator)
        {
            animator.Play(punch);
        }
    }
}
