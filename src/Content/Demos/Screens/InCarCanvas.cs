/*
 * Builds the in-car screen and returns the KOVA_UIManager whose fields point at its parts. Build
 * first lays an orbit area on a canvas of its own, then adds dashboard, touch controls,
 * instruments, switches and gears, and last the customisation and settings panels. What belongs to
 * driving sits under one "Driving" element, so that it can be hidden as a whole. AddInformer can
 * also be called alone, for a page without the rest.
 */
using TUVA.Content.Driving;
using TUVA.Content.Screens;
using TUVA.Tools;
using TUVA.Vehicle;
using static TUVA.Vehicle.KOVA_UI_DashboardButton;

namespace TUVA.Content.Demos;

/// <summary>The screen of the demo scenes: a dashboard, the car's switches, and the panels behind the options button.</summary>
internal static class InCarCanvas
{
    private const float HintSeconds = 14;

    /// <summary>Under every other screen, since it takes whatever pointer they leave.</summary>
    private const int OrbitOrder = -10;

    /// <summary>
    /// The hint may be empty, which leaves out the strip, but not null, as AddHint reads its
    /// length.
    /// </summary>
    public static KOVA_UIManager Build(string hint)
    {
        var canvas = Containers.NewCanvas("In-Car Canvas");
        var orbitArea = Containers.NewCanvas("Orbit", OrbitOrder).AddElement("Orbit Area").Stretched().Owner;
        orbitArea.Add<KOVA_UI_Drag>();
        orbitArea.Add<KOVA_UI_MobileDrag>();

        return canvas.Owner.Add<KOVA_UIManager>(screen =>
        {
            var page = canvas.AddPage("Page");
            // The options button and the informer go on the page and not in here, so they stay
            // when the customisation panel hides this element. The hint is inside and goes with
            // it.
            var driving = page.AddElement("Driving").Stretched();
            var dashboard = driving.AddElement("Dashboard").Stretched();
            screen.dashboard = dashboard.Owner;
            screen.mobileControllers = TouchControls.Add(dashboard).Owner;
            Instruments.Add(dashboard, screen);
            AddSwitches(dashboard);
            AddGearControls(dashboard, screen);

            page.AddDashboardButton(ButtonType.Options, Icons.Settings).At(Anchor.TopRight).AsBack();
            AddInformer(page);
            AddHint(driving, hint);
            screen.customization = CustomisationPanel.Add(canvas).Hiding(driving.Owner).Owner;
            SettingsPanel.Add(canvas, screen);
        });
    }

    private static void AddSwitches(Element dashboard)
    {
        var row = dashboard.AddButtonRow("Switches", Theme.MediumButton).At(Anchor.TopRight, 64);
        row.AddDashboardButton(ButtonType.StartEngine, Icons.Power);
        row.AddDashboardButton(ButtonType.Headlights, Icons.Headlight);
        row.AddDashboardButton(ButtonType.LeftIndicator, Icons.ArrowLeft);
        row.AddDashboardButton(ButtonType.HazardLights, Icons.Hazard);
        row.AddDashboardButton(ButtonType.RightIndicator, Icons.ArrowRight);
        row.AddDashboardButton(ButtonType.ChangeCamera, Icons.Camera);
    }

    private static void AddGearControls(Element dashboard, KOVA_UIManager screen)
    {
        const float TrackWidth = 168;
        // The vertical offset of 112 puts the gears below the row of switches, which shares the
        // top right corner.
        var row = dashboard.AddButtonRow("Gears", Theme.MediumButton).At(Anchor.TopRight, 0, 112);
        screen.gearDown = row.AddDashboardButton(ButtonType.GearDown, Icons.Remove).Owner;
        screen.gearUp = row.AddDashboardButton(ButtonType.GearUp, Icons.Add).Owner;

        var gate = row.AddPanel("Selector", padding: 4, spacing: 0);
        var letters = gate.AddElement("Letters").Sized(height: 24);
        foreach (var (notch, letter) in "DNRP".Index())
        {
            // Places each letter one lever step apart, 168 / 3 = 56. Measured from the right edge,
            // D (notch 0) is at 14 + 3 × 56 = 182, N at 126, R at 70 and P at 14. The letter order
            // must match the lever values 0 to 3.
            letters.AddLabel($"{letter}", TextStyles.Heading).Sized(24).Centered()
                .At(Anchor.Right, 14 + (3 - notch) * TrackWidth / 3, 4);
        }

        var lever = gate.AddSlider("", min: 0, max: 3, trackWidth: TrackWidth).Named("Lever").Sized(height: 40);
        // Without whole numbers the lever could rest between two letters.
        lever.WholeNumbers = true;
        lever.Owner.Add<KOVA_UI_DashboardSlider>();
        screen.dnrp = gate.Owner;
    }

    public static void AddInformer(Element page) => page.Owner.Add<KOVA_UI_Informer>(informer =>
    {
        var strip = page.AddStrip("Message").At(Anchor.Top, 0, 120).Hidden();
        informer.informerText = strip.AddLabel("", TextStyles.Strong);
        // The group is taken with GetOrAdd so that one already on the strip is used again and not
        // doubled.
        informer.cGroup = strip.Fading().Owner.GetOrAdd<CanvasGroup>();
    });

    private static void AddHint(Element page, string hint)
    {
        if (hint.Length == 0)
        {
            return;
        }

        var strip = page.AddStrip("Hint", Theme.SmallButton).At(Anchor.Top, 0, Theme.LargeButton);
        strip.AddIcon(Icons.Info, 20, Theme.Selection);
        strip.AddLabel(hint, TextStyles.Body.Sized(18));

        // Alpha runs from 1 at 14 seconds to 0 at 15, so it is 0.5 at 14.5 seconds.
        var fade = Curve.Linear((HintSeconds, 1), (HintSeconds + 1, 0));
        var group = strip.Owner.Add<CanvasGroup>();
        // The clip ignores the object it is played on and writes to the captured group, which must
        // therefore exist before the clip is made.
        var fading = new AnimationClip().Animate("", fade, (_, alpha) => group.Alpha = alpha);
        strip.Owner.Add<Animator>(animator => animator.DefaultClip = fading);
    }
}
