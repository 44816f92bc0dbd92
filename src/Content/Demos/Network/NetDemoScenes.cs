/*
 * Builds the lobby as a panel over the parked-car backdrop, and the city as a world without a car.
 * In the city, the garage dialog passes its choices to KOVA_NetDemo as they change, and a car is
 * asked for only when SPAWN is pressed.
 */
using TUVA.Content.Cars;
using TUVA.Content.Screens;
using TUVA.Tools;
using TUVA.Vehicle;

namespace TUVA.Content.Demos;

/// <summary>The two scenes of the network demo: a lobby, and the city that its rooms drive in.</summary>
internal static class NetDemoScenes
{
    public const string LobbyName = "DemoNetLobby";
    public const string CityName = "DemoNetCity";

    public static void Lobby()
    {
        DemoScenes.AddCityBackdrop();
        // The left inset is the lobby's panel width of 520 and 48 more, so messages stay clear of
        // the panel. It has to follow if that width changes.
        InCarCanvas.AddInformer(
            Containers.NewCanvas("Messages").AddElement("Beside the panel").Stretched(new Insets(568, 0, 0, 0)));
        NetLobbyScreen.Build();
    }

    public static void City()
    {
        // The camera gets a fixed view near the first spawn point, as there is no car to follow
        // yet.
        var viewpoint = DemoCity.SpawnPoints[0] + new Vector3(-3, 2, 12);
        DemoScenes.AddDriving().Camera.Owner.SetPose(viewpoint, Quaternion.Identity);
        InCarCanvas.Build(hint: "");
        var city = DemoCity.Build();
        new SceneObject("Network Session").Add<NetDemoSession>();
        var canvas = Containers.NewCanvas("Spawn Menu", order: -1);
        canvas.Owner.Add<KOVA_NetDemo>(demo =>
        {
            demo.spawnPoints = [.. DemoCity.SpawnPoints.Select(point => city.AddChild("Spawn Point", point))];
            // Must match the entry shown first in the Behaviour list, because setting up that list
            // does not report its choice.
            demo.selectedBehaviorIndex = PresetIndex.Race;
            demo.menu = AddMenu(canvas, demo).Owner;
        });
    }

    private static Element AddMenu(Canvas canvas, KOVA_NetDemo demo)
    {
        var page = canvas.AddPage("Menu").Hidden();
        var dialog = page.AddDialog("Garage", "Choose your car", Icons.Car, width: 760);
        page.AddButton("CARS", Icons.Car, height: Theme.MediumButton).At(Anchor.TopLeft, 0, Theme.LargeButton)
            .OnClick(dialog.Open);

        AddList("Car", Icons.Car, DemoCars.Ids.Select(id => CarModels.Design(id).Name), 0, demo.SelectVehicle);
        var presets = KOVA_Settings.Instance.behaviorTypes.Select(preset => preset.behaviorName);
        AddList("Behaviour", Icons.Steering, presets, PresetIndex.Race, demo.SetBehavior);
        // The level's number serves as the index of its name, which holds only while QualityLevel
        // counts up from 0 without gaps.
        AddList("Quality", Icons.Monitor, Enum.GetNames<QualityLevel>(), (int)Quality.Level, demo.SetQuality);
        if (App.IsTouchPlatform)
        {
            AddList("Steering", Icons.Touch, ["Buttons", "Tilt", "Wheel", "Joystick"], 0, demo.SetMobileController);
        }

        dialog.AddAction("CLOSE").OnClick(dialog.Close).AsBack();
        dialog.AddAction("RESTART", icon: Icons.Restart).OnClick(demo.RestartScene);
        dialog.AddAction("QUIT", icon: Icons.Power).OnClick(demo.Quit);
        // The handlers are attached in the order they are needed: the behaviour is set, the car is
        // spawned, and then the dialog closes.
        dialog.AddAction("SPAWN", Plates.Primary).OnClick(demo.InitBehavior).OnClick(demo.Spawn)
            .OnClick(dialog.Close).FocusedFirst();
        dialog.Open();
        return page;

        void AddList(string caption, Icon icon, IEnumerable<string> options, int chosen, Action<int> choose)
        {
            var list = dialog.Content.AddOptionRow(caption, icon).AddDropdown($"{caption} choice", [.. options]).Sized(280);
            // The first choice is set quietly and before the handler is attached, so that opening
            // the menu does not count as choosing.
            list.SetQuietly(chosen);
            list.Changed += choose;
        }
    }
}
