/*
 * Assembles each demo scene from shared builders. A driving scene starts with AddBasics, or
 * AddDriving where the registry or camera must be adjusted, then lays its ground and props and
 * usually adds a car last. The menu's backdrop, which the network lobby also uses, takes the
 * registry alone and films a parked car with an orbit camera.
 */
using TUVA.CameraEffects;
using TUVA.Content.Driving;
using TUVA.Content.Scenery;
using TUVA.Tools;
using TUVA.Vehicle;

namespace TUVA.Content.Demos;

/// <summary>What each demo scene is made of.</summary>
public static class DemoScenes
{
    /// <summary>
    /// Where a car's origin belongs when it stands at the centre of level ground; the scenes add
    /// their own offsets to it.
    /// </summary>
    private static readonly Vector3 Origin = Vectors.Up * KOVA_CarController.RideHeight;

    /// <summary>The registry, the car's camera and the in-car canvas. It has to come before any car.</summary>
    /// <param name="hint">What there is to do here; shown at the top of the screen.</param>
    public static KOVA_UIManager AddBasics(string hint = "")
    {
        AddDriving();
        return InCarCanvas.Build(hint);
    }

    internal static void Menu()
    {
        AddCityBackdrop();
        DemoMenu.Build();
    }

    /// <summary>A parked car in the busy city, filmed so that the left of the screen stays free.</summary>
    internal static void AddCityBackdrop()
    {
        DrivingScene.AddRegistry().Owner.Add<DemoConditions>();
        CityTraffic.Add(DemoCity.Build());
        var car = AddCar("tourer", new Vector3(-50, 0, -2) + Origin, yaw: 0);
        // The car is scenery here: it takes no control, and without its tag a search by tag does
        // not find it.
        car.canControl = false;
        car.Owner.Tag = SceneObject.Untagged;

        var camera = AddOrbit<KOVA_ShowroomCamera>(car.Owner, shift: new Vector2(0.53f, 0));
        camera.distance = 10.5f;
        // AddOrbit gives its camera no listener, and this scene has no driving camera, so the ears
        // are added here.
        camera.Owner.Add<AudioListener>();
    }

    internal static void City()
    {
        AddBasics("Services are ahead on the left. Back the Hauler under the trailer in the east to tow it; T lets go.");
        CityTraffic.Add(DemoCity.Build());
        AddCar("muscle", DemoCity.SpawnPoints[0]);
    }

    internal static void Blank()
    {
        AddBasics("C changes the camera, R records a drive and P replays it. Escape has the other cars.");
        ProvingGround.Build();
        AddCar("coupe", Origin);
    }

    internal static void Prototype()
    {
        AddBasics("Press C to sit behind the instruments.").offersPrototypes = true;
        ProvingGround.Build();
        // The prototype's inventory holds a single car, so the first entry is the one to copy.
        KOVA_PrototypeContent.Instance.vehicles[0].Owner.Instantiate(Origin, Quaternion.Identity);
        DemoPanels.Telemetry().SetActive(true);
    }

    internal static void Damage()
    {
        AddBasics("Drive into the machines, and then into the repair bay.");
        var yard = DemoYard.Build();
        // The machines stand at z 20 and the car starts at z -20, which leaves it 40 metres to
        // gather speed.
        CrashMachines.Hammer(yard, new Vector3(0, 0, 20));
        CrashMachines.Press(yard, new Vector3(-20, 0, 20));
        CrashMachines.Shredder(yard, new Vector3(20, 0, 20));
        DemoProps.SpikeStrip(yard, new Vector3(34, 0, 20), width: 9);
        DemoProps.Zone<KOVA_RepairStation>(yard, "REPAIR", new(-34, 0, 20), new(7, 9), Palette.Green);
        AddCar("saloon", Origin + Vectors.Back * 20);
    }

    internal static void Transport()
    {
        AddBasics("Each pad sends the car to the other side of the yard.");
        var yard = DemoYard.Build();
        // The side stands are turned by 90 and -90 degrees, so that a car arriving at either faces
        // the middle of the yard.
        AddPad("TO THE WEST", new Vector3(0, 0, 22), Palette.Cyan, DemoProps.Stand(yard, -45, 0, yaw: 90));
        AddPad("TO THE EAST", new Vector3(-20, 0, 0), Palette.Pink, DemoProps.Stand(yard, 45, 0, yaw: -90));
        AddPad("TO THE START", new Vector3(20, 0, 0), Palette.Yellow, DemoProps.Stand(yard, 0, -20));
        AddCar("rally", Origin + Vectors.Back * 20);

        void AddPad(string caption, Vector3 position, Color color, SceneObject target) =>
            DemoProps.Zone<KOVA_TransportOnTrigger>(yard, caption, position, new Vector2(8), color, pad => pad.target = target);
    }

    internal static void Customization()
    {
        AddBasics("Drive into the marked bay.");
        var yard = DemoYard.Build();
        DemoProps.Zone<KOVA_CustomizationTrigger>(yard, "CUSTOMIZE", new(0, 0, -16), new(7, 7), Palette.Pink);
        yard.Add<KOVA_CustomizationDemo>(demo =>
        {
            demo.location = DemoProps.Stand(yard, 0, 0);
            demo.showroomCamera = AddOrbit<KOVA_ShowroomCamera>(demo.location, shift: new Vector2(0, 0.3f));
            // An active orbit camera is drawn over the car's, so this one starts switched off.
            demo.showroomCamera.Owner.SetActive(false);
        });
        // The trigger is at z -16, so the car has 20 metres to drive to its centre and does not
        // start inside it.
        AddCar("hatch", Origin + Vectors.Back * 36);
    }

    internal static void CarSelection()
    {
        AddBasics();
        var yard = DemoYard.Build();
        yard.Add<KOVA_CarSelectionExample>(selection =>
        {
            selection.spawnPosition = DemoProps.Stand(yard, 0, 0);
            // The panel is built before the camera, which is then hung under
            // selection.whileChoosing and is switched on and off with it.
            DemoPanels.CarSelection(selection);
            AddOrbit<KOVA_CameraCarSelection>(selection.spawnPosition, Vector2.Zero).Owner.SetParent(selection.whileChoosing);
        });
    }

    internal static void Facade()
    {
        // Calls AddDriving itself because AddBasics returns neither the registry nor the camera,
        // and both are adjusted here. The camera is posed by hand, as the scene starts without a
        // car.
        var (registry, camera) = AddDriving();
        registry.registerLastVehicleAsPlayer = false;
        camera.Owner.SetPose(new Vector3(0, 2.5f, -14), Rotations.Euler(8, 0, 0));
        InCarCanvas.Build("Each button is one call of the vehicle facade.");
        DemoYard.Build();
        // Hands over the template's controller, not that of a car in the scene.
        DemoPanels.Facade(DemoCars.Template("pickup").Get<KOVA_CarController>()!);
    }

    internal static void OverrideInputs()
    {
        AddBasics("While the override is on, the sliders drive the car.");
        ProvingGround.Build();
        AddCar("supercar", Origin);
        DemoPanels.Override();
    }

    internal static (KOVA_SceneManager Registry, KOVA_Camera Camera) AddDriving()
    {
        var registry = DrivingScene.AddRegistry();
        registry.Owner.Add<DemoConditions>();
        return (registry, DrivingScene.AddCamera());
    }

    /// <summary>
    /// The position is used as given, so callers that name a point on the ground must add the ride
    /// height themselves. The result is null if the template lacks a controller.
    /// </summary>
    private static KOVA_CarController AddCar(string id, Vector3 position, float yaw = 0) =>
        DemoCars.Template(id).Instantiate(position, Rotations.Euler(0, yaw, 0)).Get<KOVA_CarController>()!;

    /// <summary>A camera that circles a target, and is seen in place of the car's while it is active.</summary>
    private static T AddOrbit<T>(SceneObject target, Vector2 shift)
        where T : OrbitCamera, new()
    {
        var eye = new SceneObject("Showroom Camera");
        // Depth 1 puts the picture over that of a camera with a lower depth.
        eye.Add<Camera>(camera => (camera.Depth, camera.FieldOfView, camera.LensShift) = (1, 38, shift));
        return eye.Add<T>(orbit =>
        {
            (orbit.target, orbit.orbitX, orbit.orbitY, orbit.clippingPlanes_Far) = (target, 215, 10, 1000);
            // Comes after the target and the angles are set, since the camera is placed by them.
            orbit.Approach(target, share: 1);
        });
    }
}
