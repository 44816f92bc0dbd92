/*
 * Drives a car in place of a player by writing steering, throttle, brake and handbrake values into
 * the car's input part. Enabling it takes control and disabling it hands control back. The first
 * frame makes the navigator, and each frame in which the car can be controlled moves it to the
 * nose, feeds the pedals, then checks for being stuck. The physics step runs navigation, the
 * optional ray casts and the roll check, which carries on even while control is off.
 */
using TUVA.Race;

namespace TUVA.Vehicle;

/// <summary>The computer driver. It works the same pedals and wheel as a player, through the car's input part.</summary>
public sealed partial class KOVA_AI : CarAddon
{
    private const float StuckSpeed = 5;
    /// <summary>
    /// Between StuckSpeed and this speed the stuck timer neither grows nor resets, so a slow crawl
    /// does not count as being free.
    /// </summary>
    private const float FreedSpeed = 25;
    private const float ReverseAfterSeconds = 2;
    private const float ReverseUntilSeconds = 4;
    private const float RolledAngle = 40;
    private const float SpeedAfterRighting = 30;

    public NavigationMode navigationMode = NavigationMode.FollowWaypoints;

    /// <summary>Found in the scene when left empty.</summary>
    public MZ_AIWaypointsContainer? waypointsContainer;

    public float steerInput;
    public float throttleInput;
    public float brakeInput;
    public float handbrakeInput;

    /// <summary>Seconds spent nearly standing.</summary>
    public float resetTime;
    public bool reversingNow;

    public KOVA_AIBrakeZone? brakeZone;

    public float timeSinceRotationBroken;

    /// <summary>Seconds on its side or roof after which the car is set back on its wheels.</summary>
    public float maxBrokenRotationTime = 2;

    /// <summary>
    /// One instance is refilled and handed over each frame.
    /// </summary>
    private readonly KOVA_Inputs pedals = new();

    public enum NavigationMode
    {
        FollowWaypoints,
        ChaseTarget,
        FollowTarget,
        Off,
    }

    /// <summary>Metres from the car's origin to its front axle, from where the driver looks and steers.</summary>
    private float Nose =>
        CarController.FrontAxle?.leftWheelCollider is { } wheel ? Owner.PointToLocal(wheel.Owner.Position).Z : 0;

    /// <summary>
    /// A zone repeats this call while the car is inside it, so where zones overlap the last to
    /// report wins.
    /// </summary>
    public void EnteredBrakeZone(KOVA_AIBrakeZone zone) => brakeZone = zone;

    public void ExitedBrakeZone() => brakeZone = null;

    public void Stop()
    {
        // Must come first, because it also clears the handbrake that is set next.
        Release();
        handbrakeInput = 1;
    }

    public override void Reload()
    {
        obstacle = null;
        reversingNow = raycasting = false;
        resetTime = rayInput = 0;
    }

    protected override void TakeSlot(KOVA_OtherAddons addons) => addons.AI = this;

    protected override void OnEnable()
    {
        base.OnEnable();
        KOVA_Events.Event_OnKOVAAISpawned(CarController);
        TakeTheWheel(true);
    }

    protected override void OnDisable()
    {
        base.OnDisable();
        KOVA_Events.Event_OnKOVAAIDestroyed(CarController);
        TakeTheWheel(false);
    }

    protected override void OnFirstFrame()
    {
        waypointsContainer ??= Scenes.FindFirst<MZ_AIWaypointsContainer>();
        CreateNavigator();
        CreateDetector();
    }

    protected override void OnFrame()
    {
        if (!CarController.canControl)
        {
            Release();
            return;
        }

        // Renewed each frame from the wheel's present place; without a front axle or left wheel
        // the nose falls back to 0.
        navigator.Owner.LocalPosition = new Vector3(0, 0, Nose);
        FeedCar();
        CheckStuck();
        CheckTargets();
    }

    protected override void OnPhysicsStep()
    {
        Navigate();
        if (useRaycasts)
        {
            LookForObstacles();
        }

        CheckRoll();
    }

    private void Release() => steerInput = wheelPosition = throttleInput = brakeInput = handbrakeInput = 0;

    private void TakeTheWheel(bool taken)
    {
        CarController.Inputs?.overridePlayerInputs = taken;
        CarController.externalControl = taken;
    }

    private void FeedCar()
    {
        // The copy of a rival that is driven on another machine gets its inputs from there.
        if (CarController.Inputs is { overrideExternalInputs: false } inputs)
        {
            (pedals.throttleInput, pedals.brakeInput) = (throttleInput, brakeInput);
            (pedals.steerInput, pedals.handbrakeInput) = (steerInput, handbrakeInput);
            inputs.OverrideInputs(pedals);
        }
    }

    /// <summary>
    /// Example: after 2 s at or below StuckSpeed the car reverses. Once it backs faster than that
    /// the timer holds, so reversing lasts until the speed reaches 25 or the slow time adds up to 4
    /// s, when the timer starts again from 0.
    /// </summary>
    private void CheckStuck()
    {
        var speed = CarController.absoluteSpeed;
        // A follower that has come close enough to its target stands still on purpose and must not
        // begin to reverse.
        var isWaiting = navigationMode == NavigationMode.FollowTarget && GetPathLength(navigator) < stopFollowDistance;
        resetTime += speed <= StuckSpeed ? Time.Delta : 0;
        if (isWaiting || resetTime >= ReverseUntilSeconds || speed >= FreedSpeed)
        {
            resetTime = 0;
        }

        reversingNow = resetTime >= ReverseAfterSeconds;
    }

    private void CheckRoll()
    {
        var car = CarController.Owner;
        // DeltaAngle gives the signed shortest turn, so a roll of 350 degrees counts as 10 and not
        // as rolled over.
        var isRolled = MathF.Abs(Maths.DeltaAngle(0, Owner.EulerAngles.Z)) > RolledAngle;
        // A single step back within the limit clears the time, so only an unbroken spell leads to
        // righting.
        timeSinceRotationBroken = isRolled ? timeSinceRotationBroken + Time.Delta : 0;
        if (timeSinceRotationBroken > maxBrokenRotationTime)
        {
            // Lifts the car clear of the ground and keeps its heading, dropping pitch and roll.
            car.SetPose(car.Position + Vectors.Up, Rotations.Euler(0, car.EulerAngles.Y, 0));
            CarController.speed = SpeedAfterRighting;
            timeSinceRotationBroken = 0;
        }
    }
}
