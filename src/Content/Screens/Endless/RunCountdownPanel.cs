/*
 * Builds the hidden countdown page of a run, with its number, its two beeps and one strip of text
 * for each variant in the Rules table. Add hands these to a RunCountdown component, the strips as
 * a dictionary keyed by Mode, and returns the page's object so that the display can show it.
 */
using TUVA.Content.Sounds;
using TUVA.Gameplay;
using TUVA.UI.GameMode;
using static TUVA.Core.EndlessModeManager;

namespace TUVA.Content.Screens;

/// <summary>The count to the start of an endless run, and the rule of its variant in one line.</summary>
internal static class RunCountdownPanel
{
    /// <summary>
    /// A variant may appear only once, because ToDictionary throws on a repeated key. The bomb
    /// speed is written into its text when the table is first built.
    /// </summary>
    private static readonly (Mode Variant, Icon Icon, string Title, string Rule)[] Rules =
    [
        (Mode.UntilCrash, Icons.Crash, "UNTIL CRASH", "Pass close for points. One hard hit ends the run."),
        (Mode.TimeAttack, Icons.Timer, "TIME ATTACK", "Score all you can before the clock runs out."),
        (Mode.Bomb, Icons.Bomb, "SPEED BOMB", $"Once you pass {PlayerHandler.BombSpeed} km/h, stay above it."),
        (Mode.FreeRide, Icons.Road, "FREE RIDE", "No clock and no end. Pause to leave."),
    ];

    public static SceneObject Add(Canvas canvas)
    {
        var panel = canvas.AddPage("Countdown").Hidden();
        return panel.Owner.Add<RunCountdown>(countdown =>
        {
            countdown.number = panel.AddCall("", Theme.Text).At(Anchor.Center, 0, -100);
            countdown.startColor = Theme.Ready;
            countdown.countSound = panel.Owner.Add<AudioSource>(source => source.Clip = SoundBank.CountdownBeep);
            countdown.startSound = panel.Owner.Add<AudioSource>(source => source.Clip = SoundBank.StartBeep);
            countdown.rules = Rules.ToDictionary(rule => rule.Variant, rule => AddRule(panel, rule.Icon, rule.Title, rule.Rule));
        }).Owner;
    }

    /// <summary>
    /// The strips share one place and none is hidden here, so picking the one to show is left to
    /// the holder of the dictionary.
    /// </summary>
    private static SceneObject AddRule(Element panel, Icon icon, string title, string rule)
    {
        var strip = panel.AddStrip(title, 56).At(Anchor.Top, 0, 72);
        strip.AddIcon(icon, 28, Theme.Selection);
        strip.AddLabel(title, TextStyles.Heading.Sized(28));
        strip.AddLabel(rule, color: Theme.Muted);
        return strip.Owner;
    }
}
