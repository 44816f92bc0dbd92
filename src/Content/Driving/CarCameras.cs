using TUVA.Vehicle;

namespace TUVA.Content.Driving;

/// <summary>The templates of the camera that follows a car, its rigs, and its mounts on the car.</summary>
internal static class CarCameras
{
    public static void Supply(KOVA_Settings settings)
    {
        settings.KOVAMainCamera = MainCamera();
        settings.KOVAFixedCamera = Bare<KOVA_FixedCamera>();
        settings.KOVACinematicCamera = CinematicRig();
        settings.KOVAHoodCamera = Bare<KOVA_HoodCamera>();
        settings.KOVAWheelCamera = Bare<KOVA_WheelCamera>();
    }

    private static SceneObject MainCamera()
    {
        var root = new SceneObject(nameof(KOVA_Camera));
        var pivot = root.AddChild("Pivot");
        var eye = pivot.AddChild("Main Camera");
        eye.Tag = Camera.MainTag;
        eye.Add<AudioListener>();

        root.Add<KOVA_Camera>(camera =>
        {
            camera.pivot = pivot;
            camera.actualCamera = eye.Add<Camera>();
            camera.TPSOffset = new Vector3(0, 0.55f, 0);
            camera.TPSPitch = 9.5f;
            camera.TPSRotationDamping = 0.6f;
            camera.TPSTiltMaximum = 8;
            camera.TPSMinimumFOV = 48;
            camera.TPSMaximumFOV = 60;
            camera.hoodCameraFOV = 62;
            camera.wheelCameraFOV = 66;

            // Were other cars to count as obstacles, the view would jump whenever one passed behind the player's.
            camera.occlusionLayerMask = LayerMask.Of(Layers.Default);
        });
        return root;
    }

    private static SceneObject Bare<T>() where T : Component, new() => new SceneObject(typeof(T).Name).Add<T>().Owner;

    private static SceneObject CinematicRig()
    {
        var root = new SceneObject(nameof(KOVA_CinematicCamera));
        var pivot = root.AddChild("Pivot");
        var rig = root.Add<KOVA_CinematicCamera>();
        pivot.Add<KOVA_FOVForCinematicCamera>(zoom => zoom.cinematicCamera = rig);
        pivot.Add<Animator>(animator => animator.DefaultClip = Sweep());
        return root;
    }

    /// <summary>Swings from one side of the car's nose to the other and back, rising and zooming on the way.</summary>
    private static AnimationClip Sweep()
    {
        var car = new Vector3(0, 0.2f, 10);
        (float, Vector3)[] path =
        [
            (0, new(3, 0.3f, 2)), (5, new(0, 1.8f, 0)), (10, new(-3, 0.3f, 2)), (15, new(0, 0.1f, 3)), (20, new(3, 0.3f, 2)),
        ];
        var zoom = Curve.Eased((0, 30), (5, 24), (10, 30), (15, 38), (20, 30));

        return new AnimationClip { Loops = true }
            .Animate("", path, (pivot, position) => pivot.SetLocalPose(position, Rotations.Look(car - position)))
            .Animate("", zoom, (pivot, degrees) => pivot.Get<KOVA_FOVForCinematicCamera>()!.FOV = degrees);
    }
}
