/*
 * Builds the settings dialog and the things it opens. Add puts option rows in the left column and
 * car buttons and driving aids in the right, then creates the rebinding dialog and the telemetry
 * canvas and binds the action buttons to them. A KOVA_Demo on the canvas does the spawning,
 * restarting and quitting. A car button first selects its index there, then spawns and closes the
 * dialog, so the spawn step reads the index just set.
 */
using TUVA.Content.Cars;
using TUVA.Content.Driving;
using TUVA.Content.Screens;
using TUVA.Services;
using TUVA.Tools;
using TUVA.Vehicle;
using static TUVA.Vehicle.KOVA_UI_DashboardButton;

namespace TUVA.Content.Demos;

/// <summary>What the options button of the in-car canvas opens: settings and aids on the left, other cars on the right.</summary>
internal static class SettingsPanel
{
    /// <summary>
    /// Two columns and their gap take 2 × 520 + 16 = 1056 of the dialog's 1120. The car grid fills
    /// a column exactly: 3 × 172 + 2 × 2 = 520.
    /// </summary>
    private const float ColumnWidth = 520;

    public static void Add(Canvas canvas, KOVA_UIManager screen)
    {
        var dialog = canvas.AddDialog("Settings", "Settings", width: 1120);
        var demo = canvas.Owner.Add<KOVA_Demo>();
        var columns = dialog.Content.AddRow("Columns", 16).Aligned(across: Alignment.Start);
        AddSettings(columns.AddColumn("Settings", 0).Sized(ColumnWidth));

        var garage = columns.AddColumn("Cars").Sized(ColumnWidth);
        garage.AddCaption("Change car");
        // The position of a name becomes the index given to SelectVehicle, so DemoCars.Ids must
        // keep the order of the vehicles that KOVA_Demo spawns.
        var names = DemoCars.Ids.Select(id => CarModels.Design(id).Name);
        screen.spawnVehicles = AddCars(garage, dialog, demo, names, () => Spawn(demo));
        // The same helper with a single name, so the index selected is 0 before SpawnPrototype
        // runs.
        screen.spawnPrototypeVehicles = AddCars(garage, dialog, demo, ["Speedster"], demo.SpawnPrototype);
        AddAids(garage);

        var rebinding = RebindingPanel.Add(canvas);
        var telemetry = DemoPanels.Telemetry();
        screen.settings = dialog.Root;
        screen.rebindInputs = rebinding.Root;
        screen.rebindInputsButton = dialog.AddAction("CONTROLS", icon: Icons.Keyboard).OnClick(rebinding.Open);
        // Each click flips the canvas's own active flag. It starts inactive, so the first click
        // shows it.
        dialog.AddAction("TELEMETRY", icon: Icons.Chart).OnClick(() => telemetry.SetActive(!telemetry.ActiveSelf))
            .OnClick(dialog.Close);
        dialog.AddAction("RESTART", icon: Icons.Restart).OnClick(demo.RestartScene);
        dialog.AddAction("QUIT", icon: Icons.Power).OnClick(demo.Quit);
        dialog.AddCancel("CLOSE");
    }

    /// <summary>In a room only the cars that other players can see are to be had, which leaves out the lorry.</summary>
    private static void Spawn(KOVA_Demo demo)
    {
        if (!Realtime.InRoom)
        {
            demo.Spawn();
        }
        else if (demo.selectedVehicleIndex < KOVA_DemoVehicles_Net.Instance.vehicles.Length)
        {
            demo.SpawnNet();
        }
        else
        {
            KOVA_Events.Event_OnKOVAUIInformer("That vehicle cannot be driven online.");
        }
    }

    private static void AddSettings(StackLayout column)
    {
        // The options follow the order of behaviorTypes, so a choice's position in the list is
        // also its position there.
        string[] presets = [.. KOVA_Settings.Instance.behaviorTypes.Select(preset => preset.behaviorName)];
        Add<KOVA_UI_SetBehaviorType>("Behaviour", Icons.Steering, presets);
        Add<KOVA_UI_SetGearbox>("Gearbox", Icons.Gearbox, "Automatic", "D-N-R-P", "Manual");
        // Enum.GetNames sorts by value, so the list follows the values of QualityLevel and not the
        // order of their declaration.
        Add<KOVA_UI_SetQuality>("Quality", Icons.Monitor, Enum.GetNames<QualityLevel>());
        Add<KOVA_UI_SetAudio>("Audio", Icons.Volume, "On", "Paused");
        if (App.IsTouchPlatform)
        {
            Add<KOVA_UI_SetMobileController>("Steering", Icons.Touch, "Buttons", "Tilt", "Wheel", "Joystick");
        }

        // The type argument picks the component that handles the choice. It is added to the
        // dropdown's own object, after the options are in place.
        void Add<T>(string caption, Icon icon, params string[] options) where T : SettingDropdown, new() =>
            column.AddOptionRow(caption, icon).AddDropdown($"{caption} list", options).Sized(240).Owner.Add<T>();
    }

    private static SceneObject AddCars(StackLayout column, Dialog dialog, KOVA_Demo demo, IEnumerable<string> names, Action spawn)
    {
        var grid = column.AddGrid("Cars", columns: 3, new Vector2(172, Theme.SmallButton), spacing: 2);
        foreach (var (index, name) in names.Index())
        {
            // The handlers are added in the order they have to run: select, spawn, close. Index is
            // a fresh variable in each pass of the loop, so every button keeps its own.
            grid.AddButton(name, height: Theme.SmallButton).OnClick(() => demo.SelectVehicle(index)).OnClick(spawn)
                .OnClick(dialog.Close);
        }

        return grid.Owner;
    }

    private static void AddAids(StackLayout column)
    {
        column.AddSpace(4);
        column.AddCaption("Driving aids");
        var row = column.AddButtonRow("Aids", Theme.MediumButton);
        row.AddDashboardButton(ButtonType.ABS, Icons.Abs).WithTooltip("Anti-lock brakes");
        row.AddDashboardButton(ButtonType.ESP, Icons.Esp).WithTooltip("Stability control");
        row.AddDashboardButton(ButtonType.TCS, Icons.Wheel).WithTooltip("Traction control");
        row.AddDashboardButton(ButtonType.SteeringHelper, Icons.Steering).WithTooltip("Steering helper");
        row.AddDashboardButton(ButtonType.TractionHelper, Icons.Road).WithTooltip("Traction helper");
        row.AddDashboardButton(ButtonType.AngularDragHelper, Icons.Refresh).WithTooltip("Angular drag helper");
    }
}
