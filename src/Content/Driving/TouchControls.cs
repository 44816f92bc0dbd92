/*
 * Lays out the on-screen driving controls and hands them to a KOVA_MobileInputs. Add makes a
 * holder that stays active and a hidden child, the thumbs, which carries all the pads; AddPedals
 * fills the right corner and AddSteering the left. AddPedal is the shared builder for pads, and it
 * lifts each one clear of the read-outs. Steering comes in three forms, of which the wheel and the
 * joystick start hidden.
 */
using TUVA.Content.Modelling;
using TUVA.Content.Screens;
using TUVA.Vehicle;
using static TUVA.Vehicle.KOVA_UI_DashboardButton;

namespace TUVA.Content.Driving;

/// <summary>The controls for two thumbs: steering on the left, pedals on the right. They show only on a touch platform.</summary>
public static class TouchControls
{
    /// <summary>Canvas units at the bottom that are left to a mode's own read-outs.</summary>
    private const float Floor = 112;
    private const float PedalWidth = 104;
    private const float Spacing = 16;

    private static readonly Plate Pad = Glass(radius: 20);
    /// <summary>
    /// A radius beyond any pad's size rounds its corners off completely, which makes a square pad a
    /// circle.
    /// </summary>
    private static readonly Plate Round = Glass(radius: float.MaxValue);

    /// <summary>Adds them to the page of a mode's read-outs, with a button for the camera under the one that pauses.</summary>
    public static void AddToDisplay(Element page) => Add(page).mobileCanvas.Get<Element>()!
        .AddDashboardButton(ButtonType.ChangeCamera, Icons.Camera).At(Anchor.TopRight, 0, Theme.LargeButton);

    public static KOVA_MobileInputs Add(Element page)
    {
        var holder = page.AddElement("Touch Controls").Stretched();
        var thumbs = holder.AddElement("Thumbs").Stretched().Hidden();
        // The component sits on the holder, not on the thumbs, so that hiding its mobileCanvas
        // does not switch the component off too.
        return holder.Owner.Add<KOVA_MobileInputs>(controls =>
        {
            controls.mobileCanvas = thumbs.Owner;
            AddPedals(controls, thumbs);
            AddSteering(controls, thumbs);
        });
    }

    /// <summary>A button that gives the player's car a command. A bar on it shows whether what it switches is on.</summary>
    public static Button AddDashboardButton(this Widget parent, ButtonType type, Icon icon)
    {
        var button = parent.AddIconButton($"{type}", icon);
        // Starts hidden, and is handed to the command as imageOn.
        var mark = button.AddPicture("On", Plates.Block, Theme.Selection).Sized(24, 3).At(Anchor.Bottom, -4, 3).Hidden();
        button.Owner.Add<KOVA_UI_DashboardButton>(command => (command.buttonType, command.imageOn) = (type, mark.Owner));
        return button;
    }

    private static Plate Glass(float radius) => new()
    {
        Radius = radius,
        Fill = Theme.Panel.WithAlpha(0.6f),
        Outline = Theme.Text.WithAlpha(0.45f),
        OutlineWidth = 2,
        Highlighted = new Plate
        {
            Radius = radius,
            Fill = Theme.Hover.WithAlpha(0.8f),
            Outline = Theme.Selection,
            OutlineWidth = 3,
        },
    };

    private static void AddSteering(KOVA_MobileInputs controls, Element page)
    {
        const Anchor Corner = Anchor.BottomLeft;
        // The right arrow begins at 120 + 16 = 136, one gap beyond the left one.
        var size = new Vector2(120);
        controls.left = AddPedal(page, "Steer Left", Icons.ChevronLeft, Pad, size, Corner, new(0, 0));
        controls.right = AddPedal(page, "Steer Right", Icons.ChevronRight, Pad, size, Corner, new(size.X + Spacing, 0));
        controls.steeringWheel = AddSteeringWheel(page);
        controls.joystick = AddJoystick(page);
    }

    private static void AddPedals(KOVA_MobileInputs controls, Element page)
    {
        // Places count inwards from the corner, so the brake lies 104 + 16 = 120 in, beside the
        // throttle. The extra 12 and 8 centre the round pads above their pedals: (104 - 80) / 2
        // and (104 - 88) / 2.
        const float Inner = PedalWidth + Spacing;
        const Anchor Corner = Anchor.BottomRight;
        controls.throttle = AddPedal(page, "Throttle", Icons.ChevronUp, Pad, new(PedalWidth, 152), Corner, new(0, 0));
        controls.brake = AddPedal(page, "Brake", Icons.ChevronDown, Pad, new(PedalWidth, 104), Corner, new(Inner, 0));
        controls.ebrake = AddPedal(page, "Handbrake", Icons.Handbrake, Round, new(80), Corner, new(Inner + 12, 104 + Spacing));
        controls.nos = AddPedal(page, "Boost", Icons.Boost, Round, new(88), Corner, new(8, 152 + Spacing));

        // Needs controls.nos, so it has to follow the line that sets it.
        var gauge = controls.nos.Get<Element>()!.AddPicture("Gauge", Plates.Disc, Theme.Primary.WithAlpha(0.8f)).Stretched(5);
        gauge.FillsUpwards = true;
        // Later siblings are drawn on top, so the gauge moves to the front of the list to lie
        // behind the icon.
        gauge.Owner.SiblingIndex = 0;
        controls.nosSliderImage = gauge;
    }

    private static KOVA_UIController AddPedal(
        Element page, string name, Icon icon, Plate plate, Vector2 size, Anchor corner, Vector2 place)
    {
        var face = page.AddPicture(name, plate).Sized(size.X, size.Y).At(corner, place.X, Floor + place.Y);
        face.AddIcon(icon, size.X * 0.58f, Theme.Text).At(Anchor.Center);

        // The button only lights the pad up while it is touched.
        face.Owner.Add<Button>(button => button.TakesFocus = false);
        return face.Owner.Add<KOVA_UIController>();
    }

    private static KOVA_UI_SteeringWheelController AddSteeringWheel(Element page)
    {
        var wheel = page.AddPicture("Steering Wheel", new TextureSprite(Assets.Cached("Touch/Wheel", PaintWheel)));
        // The pivot is put in the middle so that the wheel turns about its own centre.
        wheel.Sized(216, 216).At(Anchor.BottomLeft, 116, Floor + 60).Hidden().Element.Pivot = new Vector2(0.5f);
        return wheel.Owner.Add<KOVA_UI_SteeringWheelController>(control =>
        {
            control.steeringWheelTexture = wheel;

            // A thumb cannot go hand over hand.
            control.steeringWheelMaximumsteerAngle = 110;
            control.steeringWheelResetPosSpeed = 7;
        });
    }

    private static Texture PaintWheel()
    {
        // Transparent, but in the outline's colour, so that smoothed edges do not blend towards a
        // foreign tint.
        var painter = new Painter(384, 384, Theme.Text.WithAlpha(0));
        var hub = new Vector2(192);
        // The same shape is drawn twice, the larger one first. What the second leaves uncovered is
        // an outline 3 wide: the rim is 42 across and then 36.
        Draw(Theme.Text, grow: 6);
        Draw(Theme.Raised, grow: 0);
        // A mark on the rim, opposite the third spoke, shows how far the wheel is turned.
        painter.Line(new Vector2(192, 16), new Vector2(192, 34), 16, Theme.Selection);
        painter.Ring(hub, 20, 6, Theme.Selection);
        return painter.ToTexture();

        void Draw(Color color, float grow)
        {
            painter.Ring(hub, 167, 36 + grow, color);
            painter.Circle(hub, 52 + grow / 2, color);
            foreach (var spoke in (Vector2[])[new(-160, -6), new(160, -6), new(0, 160)])
            {
                painter.Line(hub, hub + spoke, 56 + grow, color, endThickness: 30 + grow);
            }
        }
    }

    private static KOVA_UI_Joystick AddJoystick(Element page)
    {
        // Sits 32 lower than the pads, at 80. The handle, 76 across on a ground of 184, has 54
        // free on each side when centred.
        var ground = page.AddPicture("Joystick", Round).Sized(184, 184).At(Anchor.BottomLeft, 24, Floor - 32).Hidden();
        ground.AddIcon(Icons.ChevronLeft, 40, Theme.Muted).At(Anchor.Left, 4);
        ground.AddIcon(Icons.ChevronRight, 40, Theme.Muted).At(Anchor.Right, 4);
        var handle = ground.AddPicture("Handle", Plates.Disc, Theme.Text.WithAlpha(0.85f)).Sized(76, 76).At(Anchor.Center);
        return ground.Owner.Add<KOVA_UI_Joystick>(stick =>
        {
            stick.backgroundSprite = ground.Element;
            stick.handleSprite = handle.Element;
        });
    }
}
