/*
 * Builds the extra canvases of single demo scenes and connects their widgets to the component that
 * runs each demo. Telemetry and Override make that component themselves and fill its fields with
 * labels or sliders, Facade makes one and binds buttons to its calls, and CarSelection fills in a
 * component that the caller already has. NewPanel gives Facade and Override the same frame, set
 * below the top left corner.
 */
using TUVA.Content.Screens;
using TUVA.Tools;
using TUVA.Vehicle;

namespace TUVA.Content.Demos;

/// <summary>The small panels that single demo scenes add to the in-car canvas.</summary>
internal static class DemoPanels
{
    /// <summary>Leaves the top left corner to the button that leads back to the menu.</summary>
    private const float BelowHeader = 120;

    /// <summary>A canvas of its own, inactive at first.</summary>
    public static SceneObject Telemetry()
    {
        var canvas = Containers.NewCanvas("Telemetry", order: -1).Hidden();
        // The width is that of two columns of figures and the padding: 2 × 162 + 2 × 12 = 348.
        // Change it together with the label width in AddFigures.
        var panel = canvas.AddPage("Page").AddPanel("Figures", padding: 12).Sized(348).At(Anchor.TopLeft, 0, BelowHeader);
        canvas.Owner.Add<KOVA_Telemetry>(telemetry =>
        {
            // Labels join the row as they are created, and the tuple is evaluated from left to
            // right, so inputs stand left of drivetrain.
            var car = panel.AddRow("Car", 0);
            (telemetry.inputs, telemetry.drivetrain) = (AddFigures(car), AddFigures(car));
            panel.AddDivider();
            var (front, rear) = (panel.AddRow("Front", 0), panel.AddRow("Rear", 0));
            // The order of this array is front pair, then rear pair; whatever reads the wheels by
            // index depends on it.
            telemetry.wheels = [AddFigures(front), AddFigures(front), AddFigures(rear), AddFigures(rear)];
            panel.AddDivider();
            telemetry.stability = AddFigures(panel);
        });
        // The canvas is returned so that the caller can switch it on and off.
        return canvas.Owner;

        static Label AddFigures(Widget parent) => parent.AddLabel("", TextStyles.Body.Sized(14)).Sized(162);
    }

    public static void Facade(KOVA_CarController template)
    {
        var panel = NewPanel("Facade", width: 300);
        // The component is kept in a local because the buttons below bind to its methods.
        var calls = panel.Owner.Add<KOVA_UI_APITest>(test => test.spawnVehiclePrefab = template);
        Add("SPAWN", Icons.Add, calls.Spawn);
        Add("REGISTER PLAYER", Icons.Account, calls.SetPlayer);
        Add("DEREGISTER PLAYER", Icons.AccountRemove, calls.DeRegisterPlayer);
        Add("START ENGINE", Icons.Engine, () => calls.SetEngine(true));
        Add("STOP ENGINE", Icons.Power, () => calls.SetEngine(false));

        void Add(string text, Icon icon, Action call) => panel.AddButton(text, icon, height: Theme.MediumButton).OnClick(call);
    }

    public static void Override()
    {
        var panel = NewPanel("Override", width: 400);
        // The sliders and the status label are created in the order they should appear, since each
        // is appended to the panel as its field is filled.
        panel.Owner.Add<KOVA_UI_OverrideVehicleExample>(example =>
        {
            example.statusText = panel.AddLabel("", TextStyles.Strong, Theme.Selection);
            example.throttle = AddInput("Throttle");
            example.brake = AddInput("Brake");
            example.steering = AddInput("Steering", min: -1);
            example.handbrake = AddInput("Handbrake");
            example.nos = AddInput("Boost");

            var buttons = panel.AddButtonRow("Buttons", Theme.SmallButton);
            buttons.AddButton("ENABLE", height: Theme.SmallButton).Growing().OnClick(example.EnableOverride);
            buttons.AddButton("DISABLE", height: Theme.SmallButton).Growing().OnClick(example.DisableOverride);
        });

        // Makes a slider with a figure beside it that a KOVA_UISliderTextReader fills. Pedals use
        // the default minimum of 0, while steering passes -1 so that it can go both ways.
        Slider AddInput(string caption, float min = 0)
        {
            var slider = panel.AddSlider(caption, min: min, trackWidth: 140).Sized(height: 36);
            var figure = slider.AddLabel("", TextStyles.Strong).Sized(40).Aligned(Alignment.End);
            slider.Track!.Named($"{caption} track");
            // Zero is the low end for a pedal but lies within the steering range, so every input
            // starts at rest.
            slider.SetQuietly(0);
            slider.Owner.Add<KOVA_UISliderTextReader>(reader => (reader.slider, reader.text) = (slider, figure));
            return slider;
        }
    }

    /// <summary>
    /// Fills two alternating views, one for choosing and one for driving. The choosing view starts
    /// visible and the driving view hidden, and the component gets both objects so that it can swap
    /// them.
    /// </summary>
    public static void CarSelection(KOVA_CarSelectionExample selection)
    {
        selection.whileChoosing = new SceneObject("Choosing");
        // The canvas hangs under whileChoosing, so switching that one object covers the name and
        // the row of buttons alike.
        var choosing = Containers.NewCanvas("Choice", order: 1, selection.whileChoosing).AddPage("Page").WithFocus();
        selection.carName = choosing.AddLabel("", TextStyles.Title.Sized(72)).Rimmed().At(Anchor.Top, 0, 48);

        var row = choosing.AddButtonRow("Choice", Theme.LargeButton).At(Anchor.Bottom);
        row.AddIconButton("Previous", Icons.ChevronLeft, height: Theme.LargeButton).OnClick(selection.PreviousVehicle);
        row.AddButton("DRIVE", Icons.Steering, Plates.Primary).Sized(280).FocusedFirst().OnClick(selection.SelectVehicle);
        row.AddIconButton("Next", Icons.ChevronRight, height: Theme.LargeButton).OnClick(selection.NextVehicle);

        var driving = Containers.NewCanvas("Driving", order: 1).Hidden();
        selection.whileDriving = driving.Owner;
        driving.AddPage("Page").AddButton("OTHER CAR", Icons.Cars, height: Theme.MediumButton)
            .At(Anchor.TopLeft, 0, Theme.LargeButton).OnClick(selection.DeSelectVehicle);
    }

    private static StackLayout NewPanel(string name, float width) =>
        Containers.NewCanvas(name, order: 1).AddPage("Page").AddPanel(name, padding: 16, spacing: 4).Sized(width)
            .At(Anchor.TopLeft, 0, BelowHeader);
}
