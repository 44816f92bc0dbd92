using TUVA.Content.Sounds;
using TUVA.Race;

namespace TUVA.Content.Screens;

/// <summary>Words that stand on the scene for a moment: the circuit's title, the countdown, a racer's name.</summary>
internal static class RaceCaptions
{
    /// <summary>Shown while <paramref name="parent"/> is active.</summary>
    public static void AddCircuitTitle(SceneObject parent, string circuitName)
    {
        var page = Containers.NewCanvas("Circuit Title", order: -1, parent).AddPage("Page");
        var plate = page.AddStrip("Title", 96).At(Anchor.BottomLeft).Padded(new Insets(44, 0));
        plate.AddEdge();
        plate.AddLabel(circuitName, TextStyles.Title.Sized(64));
        var slide = Curve.Eased((0.3f, -720), (0.8f, 0), (3.3f, 0), (3.8f, -720));
        var clip = new AnimationClip().Animate("", slide, (title, x) => title.LocalPosition = Vectors.Right * x);
        plate.Owner.Add<Animator>(animator => animator.DefaultClip = clip);
    }

    /// <summary>Returns the words of the count, which the names over the cars give way to as they do to the read-outs.</summary>
    public static Element[] AddCountdown(Element parent, MZ_UI_CanvasManager display)
    {
        var panel = parent.AddElement("Countdown").Stretched().Hidden();
        display.countdownPanel = panel.Owner;
        var count = panel.AddCall("READY", Theme.Text);
        var go = parent.AddCall("GO!", Theme.Ready).Hidden();
        parent.Owner.Root.AddChild("Starter").Add<RaceStarter>(starter =>
        {
            (starter.count, starter.go) = (count, go);
            starter.speaker = starter.Owner.Add<AudioSource>();
            starter.countBeep = SoundBank.CountdownBeep;
            starter.startBeep = SoundBank.StartBeep;
            starter.finishFanfare = SoundBank.Finish;
        });
        return [count.Element, go.Element];
    }

    public static MZ_PlayerNameTag AddNameTag(Widget parent)
    {
        var strip = parent.AddStrip("Name Tag", 22).Padded(new Insets(10, 0)).At(Anchor.Bottom).Hidden();
        return strip.Owner.Add<MZ_PlayerNameTag>(tag =>
        {
            tag.offset = Vectors.Up * 1.45f;
            tag.cGroup = strip.Owner.Add<CanvasGroup>();
            tag.playerName = strip.AddLabel("", TextStyles.Strong.Sized(15));
        });
    }
}
