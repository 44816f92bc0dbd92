namespace TUVA.Vehicle;

// The cycle of modes, and all modes but the chase.
public sealed partial class KOVA_Camera
{
    private const int ModeCount = (int)CameraMode.TOP + 1;
    private const float FixedFieldOfView = 60;
    private const float CinematicFieldOfView = 30;
    private const float TopViewWidestAt = 100;

    public bool useHoodCameraMode = true;
    public bool useWheelCameraMode = true;
    public bool useFixedCameraMode = true;
    public bool useCinematicCameraMode = true;
    public bool useTopCameraMode;

    public float hoodCameraFOV = 60;
    public float wheelCameraFOV = 60;

    public bool useOrthoForTopCamera;
    public Vector3 topCameraAngle = new(45, 45, 0);
    public float topCameraDistance = 100;

    /// <summary>Metres that the top view looks ahead of the car at speed.</summary>
    public float maximumZDistanceOffset = 10;

    // The top view's size at rest and at speed: metres when it is orthographic, otherwise degrees.
    public float minimumOrtSize = 10;
    public float maximumOrtSize = 20;

    private int cameraSwitchCount;

    /// <summary>The camera keeps to this mount without becoming its child, or it would be destroyed along with the car.</summary>
    private CameraMount? MountOnCar => cameraMode switch
    {
        CameraMode.FPS => cameraTarget.HoodCamera,
        CameraMode.WHEEL => cameraTarget.WheelCamera,
        _ => null,
    };

    /// <summary>Goes on to the next mode that is available.</summary>
    public void ChangeCamera()
    {
        do
        {
            cameraSwitchCount = (cameraSwitchCount + 1) % ModeCount;
        }
        while (!IsAvailable((CameraMode)cameraSwitchCount));

        ChangeCamera((CameraMode)cameraSwitchCount);
    }

    /// <summary>The mode takes effect at the end of the frame.</summary>
    public void ChangeCamera(CameraMode mode) => cameraMode = mode;

    /// <summary>Forgets all motion and puts the camera where its mode wants it.</summary>
    public void ResetCamera()
    {
        lastCameraMode = cameraMode;
        occluded = actualCamera.IsOrthographic = false;
        zoomScroll = 0;
        KOVA_FixedCamera.Existing?.canTrackNow = false;
        ResetLocalPose(actualCamera.Owner);
        ResetLocalPose(pivot);
        ResetOrbit();

        MountOnCar?.Prepare();
        BoardRig();
        actualCamera.FieldOfView = targetFieldOfView = cameraMode switch
        {
            CameraMode.FPS => hoodCameraFOV,
            CameraMode.WHEEL => wheelCameraFOV,
            CameraMode.FIXED => FixedFieldOfView,
            CameraMode.CINEMATIC => CinematicFieldOfView,
            CameraMode.TOP => minimumOrtSize,
            _ => TPSMinimumFOV,
        };
    }

    private static void ResetLocalPose(SceneObject target) => target.SetLocalPose(Vector3.Zero, Quaternion.Identity);

    private bool IsAvailable(CameraMode mode) => mode switch
    {
        CameraMode.FPS => useHoodCameraMode && cameraTarget.HoodCamera is not null,
        CameraMode.WHEEL => useWheelCameraMode && cameraTarget.WheelCamera is not null,
        CameraMode.FIXED => useFixedCameraMode,
        CameraMode.CINEMATIC => useCinematicCameraMode,
        CameraMode.TOP => useTopCameraMode,
        _ => true,
    };

    /// <summary>Puts the camera on the rig of its mode, if that has one. A scene that lacks the rig gets it now.</summary>
    private void BoardRig()
    {
        var rig = cameraMode switch
        {
            CameraMode.FIXED => KOVA_FixedCamera.Instance.StartTracking(),
            CameraMode.CINEMATIC => KOVA_CinematicCamera.Instance.pivot,
            _ => null,
        };

        Owner.SetParent(rig);
        if (rig is not null)
        {
            ResetLocalPose(Owner);
        }
    }

    private void Follow(KOVA_CarController car)
    {
        var hidden = useOcclusion && occluded;
        switch (cameraMode)
        {
            case CameraMode.TPS:
                Chase(car);
                break;
            case CameraMode.FPS when MountOnCar is { } hood:
                LookFromHood(car, hood);
                break;
            case CameraMode.WHEEL when !hidden && MountOnCar is { } mount:
                Owner.SetPose(mount.Owner.Position, mount.Owner.Rotation);
                break;
            case CameraMode.CINEMATIC when !hidden:
                targetFieldOfView = KOVA_CinematicCamera.Instance.targetFOV;
                break;
            case CameraMode.FPS or CameraMode.WHEEL or CameraMode.CINEMATIC:
                ChangeCamera(CameraMode.TPS);
                break;
            case CameraMode.FIXED when hidden:
                KOVA_FixedCamera.Instance.ChangePosition();
                occluded = false;
                break;
            case CameraMode.TOP:
                LookFromAbove(car);
                break;
        }
    }

    private void LookFromHood(KOVA_CarController car, CameraMount hood)
    {
        Owner.SetPose(hood.Owner.Position, car.Owner.Rotation);
        if (useOrbitInHoodCameraMode)
        {
            CheckOrbit(car);
            Owner.Rotation *= Rotations.Euler(orbitY_Smoothed, orbitX_Smoothed, 0);
        }
    }

    private void LookFromAbove(KOVA_CarController car)
    {
        var pace = Maths.Clamp01(car.absoluteSpeed / TopViewWidestAt);
        actualCamera.IsOrthographic = useOrthoForTopCamera;
        actualCamera.OrthographicSize = targetFieldOfView = Maths.Lerp(minimumOrtSize, maximumOrtSize, pace);

        var topCameraDistanceOffset = maximumZDistanceOffset * pace;
        Owner.SetPose(car.Owner.Position + car.Owner.Forward * topCameraDistanceOffset, Rotations.Euler(topCameraAngle));
        pivot.LocalPosition = new Vector3(0, 0, -topCameraDistance);
    }
}
