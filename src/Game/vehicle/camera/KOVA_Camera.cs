namespace TUVA.Vehicle;

/// <summary>Follows the player's car: from behind, from the car itself, from the roadside or from above.</summary>
public sealed partial class KOVA_Camera : KOVA_GenericComponent
{
    private const float ZoomRate = 5;
    private const float AutoChangeSeconds = 10;
    private const float ClearanceFromObstacle = 0.2f;

    public CameraTarget cameraTarget = new();
    public bool isRendering = true;
    public Camera actualCamera = null!;

    /// <summary>Holds the real camera, so that it can be shaken or drawn back without moving this object.</summary>
    public SceneObject pivot = null!;
    public CameraMode cameraMode;

    /// <summary>The field of view that the real camera approaches.</summary>
    public float targetFieldOfView = 60;

    public bool useOcclusion = true;
    public LayerMask occlusionLayerMask = LayerMask.All;
    public bool occluded;

    public bool useAutoChangeCamera;
    public bool lookBackNow;

    private CameraMode lastCameraMode;
    private float autoChangeCameraTimer;

    public enum CameraMode
    {
        TPS,
        FPS,
        WHEEL,
        FIXED,
        CINEMATIC,
        TOP,
    }

    /// <summary>The followed car, while there is something to follow and somebody to see it.</summary>
    private KOVA_CarController? FollowedCar =>
        IsCameraActive() && cameraTarget.playerVehicle.OrNull() is { Owner.ActiveInTree: true } car ? car : null;

    public void SetTarget(KOVA_CarController player)
    {
        cameraTarget = new CameraTarget { playerVehicle = player };
        TPSLastRotation = player.Owner.Rotation;
        if (TPSAutoFocus)
        {
            AutoFocus();
        }

        ResetCamera();
    }

    public void RemoveTarget()
    {
        Owner.SetParent(null);
        cameraTarget = new CameraTarget();
    }

    public void ToggleCamera(bool state) => isRendering = state;

    public bool IsCameraActive() => actualCamera.IsAlive() && actualCamera.IsRunning;

    protected override void OnCreate()
    {
        actualCamera = GetInChildren<Camera>(includeInactive: true)
            ?? throw new InvalidOperationException($"{Name} has no camera.");
        pivot = Owner.Find("Pivot") ?? CreatePivot();
    }

    protected override void OnEnable()
    {
        KOVA_Events.Event_OnKOVACameraSpawned(this);
        KOVA_InputManager.OnChangedCamera += ChangeCamera;
        KOVA_InputManager.OnLookBackCamera += LookBack;
        KOVA_InputManager.OnHoldOrbitCamera += HoldOrbit;
    }

    protected override void OnDisable()
    {
        KOVA_InputManager.OnChangedCamera -= ChangeCamera;
        KOVA_InputManager.OnLookBackCamera -= LookBack;
        KOVA_InputManager.OnHoldOrbitCamera -= HoldOrbit;
    }

    protected override void OnFrame()
    {
        actualCamera.Owner.SetActive(isRendering);
        if (FollowedCar is not null)
        {
            ReadOrbitInput();
            actualCamera.FieldOfView = Maths.Lerp(actualCamera.FieldOfView, targetFieldOfView, ZoomRate * Time.Delta);
        }

        SmoothAcceleration();
    }

    protected override void OnPhysicsStep()
    {
        if (FollowedCar is { } car)
        {
            occluded |= FindObstacle(car, (MountOnCar?.Owner ?? Owner).Position, out _);
            MeasureAcceleration(car);
        }
    }

    protected override void OnLateFrame()
    {
        if (FollowedCar is not { } car || Time.Scale <= 0)
        {
            return;
        }

        if (cameraMode == lastCameraMode)
        {
            Follow(car);
        }

        // Following can itself change the mode. The new one is placed in the same frame, so no stale view is drawn.
        if (cameraMode != lastCameraMode)
        {
            ResetCamera();
            Follow(car);
        }

        ChangeCameraInTurn();
    }

    private SceneObject CreatePivot()
    {
        var created = Owner.AddChild("Pivot");
        actualCamera.Owner.SetParent(created);
        return created;
    }

    private void LookBack(bool state) => lookBackNow = state;

    private void ChangeCameraInTurn()
    {
        autoChangeCameraTimer = useAutoChangeCamera ? autoChangeCameraTimer + Time.Delta : 0;
        if (autoChangeCameraTimer >= AutoChangeSeconds)
        {
            autoChangeCameraTimer = 0;
            ChangeCamera();
        }
    }

    private bool FindObstacle(KOVA_CarController car, Vector3 viewpoint, out RayHit hit) =>
        Physics.CastLine(car.Owner.Position, viewpoint, out hit, occlusionLayerMask) && CameraTarget.Hides(hit, car);

    private Vector3 InFrontOfObstacles(KOVA_CarController car, Vector3 viewpoint) =>
        useOcclusion && FindObstacle(car, viewpoint, out var hit) ? hit.Point + hit.Normal * ClearanceFromObstacle : viewpoint;

    /// <summary>The followed car and the camera mounts on it.</summary>
    public sealed class CameraTarget
    {
        public KOVA_CarController? playerVehicle;

        public KOVA_HoodCamera? HoodCamera => Mounts?.HoodCamera;

        public KOVA_WheelCamera? WheelCamera => Mounts?.WheelCamera;

        private KOVA_Exterior_Cameras? Mounts => playerVehicle.OrNull()?.OtherAddonsManager?.ExteriorCameras;

        /// <summary>Whether a ray has met something solid that is not the car itself.</summary>
        public static bool Hides(in RayHit hit, KOVA_CarController car) =>
            !hit.Collider.IsTrigger && hit.Collider.GetInParents<KOVA_CarController>() != car;
    }
}
