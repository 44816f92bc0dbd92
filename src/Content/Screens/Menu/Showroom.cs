using TUVA.CameraEffects;
using TUVA.Content.Driving;
using TUVA.UI;
using TUVA.Vehicle;

namespace TUVA.Content.Screens;

/// <summary>The dark studio in which the menu shows the player's car, and the cameras that film it.</summary>
public sealed class Showroom
{
    private const float FloorSize = 80;

    /// <summary>The yaw from which the car is first seen: from the front, a little to its right.</summary>
    private const float OpeningYaw = 238;

    public Showroom()
    {
        new SceneObject("Studio").Add<Atmosphere>(air => air.MakeStudio());
        AddFloor();
        Stand = new SceneObject("Stand") { Position = new Vector3(0, KOVA_CarController.RideHeight, 0) };
        var target = new SceneObject("Camera Target") { Position = new Vector3(0, 0.55f, 0) };

        var rig = new SceneObject("Camera Rig");
        rig.AddChild("Ear", new Vector3(0, 2, 12)).Add<AudioListener>();
        SceneServices.ApplyOptionsTo(rig);
        Cameras = rig.AddChild("Cameras");
        MenuCamera = AddOrbit<CameraOrbit>("Menu Camera", target, depth: 1);
        GarageCamera = AddOrbit<MZ_ShowroomCamera>("Garage Camera", target, depth: 0);
        GarageCamera.Owner.Tag = Camera.MainTag;
        RoamingCamera = AddRoamingCamera();
    }

    /// <summary>Where the car stands, facing +z.</summary>
    public SceneObject Stand { get; }

    /// <summary>The parent of all the cameras.</summary>
    public SceneObject Cameras { get; }

    public CameraOrbit MenuCamera { get; }

    public MZ_ShowroomCamera GarageCamera { get; }

    /// <summary>Inactive at first; while it is active it is the one that is seen.</summary>
    public SceneObject RoamingCamera { get; }

    /// <summary>Has the roaming camera film the car for as long as a panel is shown.</summary>
    public void RoamBehind(Widget panel) =>
        panel.Owner.Add<PanelShowHide>(switcher => (switcher.panels, switcher.openWhenEnabled) = ([RoamingCamera], true));

    private static void AddFloor()
    {
        const float Half = FloorSize / 2;
        var surface = new Mesh
        {
            Positions = [new(-Half, 0, -Half), new(-Half, 0, Half), new(Half, 0, Half), new(Half, 0, -Half)],
            Indices = [0, 1, 2, 0, 2, 3],
        };
        var floor = new SceneObject("Floor");
        var polish = new Material { Shading = Shading.PolishedFloor, Color = Color.Hex("#465068") };
        floor.AddMesh(surface, polish).CastsShadows = false;
        floor.Add<BoxCollider>(box =>
        {
            box.Center = new Vector3(0, -0.5f, 0);
            box.Size = new Vector3(FloorSize, 1, FloorSize);
            box.Material = Grounds.Asphalt;
        });
    }

    private static RoamingCamera.RoamingDefinition Shot(Vector3 from, Vector3 at, float startView)
    {
        const float Speed = 0.45f;
        const float Seconds = 8;

        // The shots are composed for the canvas's own shape; a narrower window needs a wider view to hold the car.
        var zoom = InterfaceSystem.WindowSize / Canvas.DesignSize;
        startView *= MathF.Max(1, zoom.Y / zoom.X);
        return new(Speed, from, Rotations.Look(at - from).ToEuler(), startView, startView + Speed * Seconds);
    }

    private T AddOrbit<T>(string name, SceneObject target, float depth) where T : OrbitCamera, new()
    {
        var eye = Cameras.AddChild(name);
        eye.Add<Camera>(camera => camera.Depth = depth);
        var orbit = eye.Add<T>();
        orbit.target = target;
        orbit.distance = 9;
        orbit.orbitX = OpeningYaw;
        orbit.orbitY = 9;
        orbit.orbitSpeed = -3;
        orbit.dragSpeed = 14;
        orbit.Approach(target, 1);
        eye.Add<StageFraming>();
        return orbit;
    }

    private SceneObject AddRoamingCamera()
    {
        var eye = Cameras.AddChild("Roaming Camera");
        eye.SetActive(false);
        eye.Add<RoamingCamera>(roaming =>
        {
            roaming.cameraComp = eye.Add<Camera>(camera => (camera.Depth, camera.LensShift) = (2, new Vector2(0.44f, 0)));
            roaming.roamings =
            [
                Shot(new(5.2f, 1.3f, 7.2f), new(0, 0.6f, 0.2f), 27),
                Shot(new(-4.2f, 0.7f, 7.8f), new(0, 0.65f, 0.4f), 25),
                Shot(new(-5, 2.6f, -7), new(0, 0.55f, -0.2f), 28),
                Shot(new(6.5f, 0.8f, -6), new(0, 0.65f, -0.2f), 30),
            ];
        });
        return eye;
    }
}
