/*
 * Builds the race canvas and hangs one MZ_UI_CanvasManager on it, whose fields the panel builders
 * fill inside the callback that receives it. Two steps depend on order: the name tag template must
 * exist before its covers are set, and the overlay before the pause panel that is told to hide it.
 */
using TUVA.Race;

namespace TUVA.Content.Screens;

/// <summary>The screen of a race. Each panel fills in its share of the display's fields.</summary>
public static class RaceDisplay
{
    public static void Add()
    {
        var canvas = Containers.NewCanvas("Race Display");
        canvas.Owner.Add<MZ_UI_CanvasManager>(display =>
        {
            var overlay = canvas.AddElement("Overlay").Stretched();
            display.nameTagTemplate = RaceCaptions.AddNameTag(overlay.AddElement("Name Tags").Stretched());
            var readOuts = RaceHud.Add(overlay, display);
            // AddCountdown does more than return words: it also builds the countdown and sets
            // display.countdownPanel, so the call is needed even apart from the covers.
            display.nameTagTemplate.covers = [.. readOuts, .. RaceCaptions.AddCountdown(overlay, display)];
            ResultsPanel.Add(canvas, display);
            AddFade(canvas, display);
            AddWaiting(canvas, display);
            PausePanel.Add(canvas, display).Hiding(overlay.Owner);
            AddLeaving(canvas, display);
        });
    }

    /// <summary>Hides the first second, in which the grid is still empty.</summary>
    private static void AddFade(Canvas canvas, MZ_UI_CanvasManager display)
    {
        var curtain = canvas.AddPicture("Fade", Plates.Block, Theme.Background).Stretched().Hidden().Owner;
        var group = curtain.Add<CanvasGroup>();
        // Keys are seconds and opacity: the curtain stays at 1 until second 1 and reaches 0 at
        // 1.5.
        var lifting = new AnimationClip().Animate("", Curve.Eased((1, 1), (1.5f, 0)), (_, alpha) => group.Alpha = alpha);
        curtain.Add<Animator>(animator => (animator.DefaultClip, animator.UsesRealTime) = (lifting, true));
        display.fadePanel = curtain;
    }

    private static void AddWaiting(Canvas canvas, MZ_UI_CanvasManager display)
    {
        var dialog = canvas.AddDialog("Waiting", "Waiting for other players...", Icons.AccountGroup);
        dialog.AddAction("LEAVE", icon: Icons.Leave).OnClick(display.CancelWaiting);
        display.waitingForOtherPlayers = dialog.Root;
    }

    private static void AddLeaving(Canvas canvas, MZ_UI_CanvasManager display) =>
        display.leavingMatchPanel = canvas.AddDialog("Leaving", "Leaving the race...", Icons.Leave).Root;
}
