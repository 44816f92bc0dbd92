using TUVA.Core;
using TUVA.Data;

namespace TUVA.Gameplay;

/// <summary>
/// A car of the endless traffic. It has no wheels to speak of: its body is pushed along the road at a speed that suits the
/// gap ahead, and turned a little to change lanes. After a crash it coasts to a stop. Speeds are in m/s.
/// </summary>
public sealed partial class TrafficCar : Component
{
    public const string VolumeLayer = "TrafficCarVolume";

    // Gaps in metres: what is assumed while no car is seen ahead, and where the car stands still.
    private const float FreeGap = 50;
    private const float StoppingGap = 10;

    /// <summary>Seconds after which the car forgets the gap that it measured, and measures again.</summary>
    private const float GapMemory = 4;

    // How quickly, each second, the heading and the velocity follow what is wanted, and a spin dies away.
    private const float FollowRate = 3;
    private const float SpinDecay = 10;

    /// <summary>Seconds after being placed in which contacts are ignored.</summary>
    private const float ProtectedSeconds = 0.5f;

    /// <summary>Each time it is placed, a car draws a top speed up to this multiple of its template's.</summary>
    private const float FastestShare = 1.5f;

    public Body rigid = null!;
    public BoxCollider? bodyCollider;

    /// <summary>From the car's tail to three lengths past its nose.</summary>
    public BoxCollider triggerCollider = null!;

    public float maximumSpeed = 10;
    public float desiredSpeed;

    /// <summary>Metres to the traffic car ahead, from middle to middle.</summary>
    public float distance = FreeGap;

    /// <summary>The car has crashed.</summary>
    public bool immobilized;

    /// <summary>Seconds since the car was placed.</summary>
    public float spawnProtection;

    private TC_CollisionDetector detector = null!;
    private EndlessModeProperties tuning = null!;
    private float _maximumSpeed;

    private static bool IsOneWay => EndlessModeManager.Instance?.trafficMode != EndlessModeManager.TrafficMode.TwoWay;

    /// <summary>A message from the pool: the car has been placed anew.</summary>
    public void OnReAligned()
    {
        immobilized = false;
        spawnProtection = timeSinceCrashHappen = 0;
        rigid.Velocity = rigid.AngularVelocity = Vector3.Zero;
        signalsOn = SignalsOn.Off;
        changingLines = ChangingLines.Straight;
        maximumSpeed = Rng.Range(_maximumSpeed, FastestShare * _maximumSpeed);
        distance = FreeGap;

        // Were a borrowed speed kept, all traffic would end up at the slowest, in rows that never open.
        detector.shouldGetSlow = false;
    }

    public void SpeedUp() => distance = FreeGap;

    protected override void OnCreate()
    {
        tuning = EndlessModeProperties.Instance;
        rigid = Owner.GetOrAdd<Body>();
        rigid.Drag = 1;
        rigid.AngularDrag = 4;
        rigid.MaxAngularSpeed = 2.5f;
        rigid.Frozen = FrozenAxes.PositionY | FrozenAxes.RotationX | FrozenAxes.RotationZ;
        headlightsOn = true;
        _maximumSpeed = maximumSpeed;

        var layer = int.Log2(tuning.trafficCarsLayer.Bits);
        Owner.Tree().ForEach(part => part.Layer = layer);
        bodyCollider ??= GetInChildren<BoxCollider>() ?? throw new InvalidOperationException($"{Name} has no box collider.");
        CreateTriggerVolume(bodyCollider);
    }

    protected override void OnEnable() => timeSinceCrashHappen = 0;

    protected override void OnFirstFrame()
    {
        CallRepeating(GapMemory, GapMemory, SpeedUp);
        CallRepeating(DrawLaneChangePeriod(), DrawLaneChangePeriod(), ChangeLines);
    }

    protected override void OnFrame()
    {
        spawnProtection += Time.Delta;
        ShowLights();
        SpinWheels();
    }

    protected override void OnPhysicsStep()
    {
        var steers = !immobilized && IsOneWay;
        desiredSpeed = immobilized
            ? Maths.Lerp(desiredSpeed, 0, Time.Step)
            : maximumSpeed * (trafficPooling?.pace ?? 1) * Maths.Clamp01((distance - StoppingGap) / FreeGap);
        brakingOn = distance < FreeGap;
        if (steers && Owner.Rotation != steeringAngle)
        {
            Owner.Rotation = Rotations.Lerp(Owner.Rotation, steeringAngle, Time.Step * FollowRate);
        }

        rigid.Velocity = Vectors.Slerp(rigid.Velocity, Owner.Forward * desiredSpeed, Time.Step * FollowRate);
        rigid.AngularVelocity = Vectors.Slerp(rigid.AngularVelocity, Vector3.Zero, Time.Step * SpinDecay);
        if (steers)
        {
            FollowLane();
        }
    }

    protected override void OnContactStart(Contact contact)
    {
        if (immobilized || spawnProtection < ProtectedSeconds)
        {
            return;
        }

        immobilized = true;
        var hazardSpeed = tuning._minimumCollisionForGameOver / 2;
        if (contact.RelativeVelocity.Length() > hazardSpeed)
        {
            signalsOn = SignalsOn.All;
        }
    }

    private void CreateTriggerVolume(BoxCollider body)
    {
        var volume = new SceneObject("TriggerVolume", Owner) { Layer = Layers.Index(VolumeLayer) };
        volume.SetPose(body.Bounds.Center, body.Owner.Rotation);
        volume.LocalScale = body.Owner.LocalScale;
        triggerCollider = volume.Add<BoxCollider>(box =>
        {
            box.IsTrigger = true;
            box.Size = body.Size * new Vector3(1.5f, 1, 4);
            box.Center = new Vector3(body.Center.X, 0, body.Center.Z + 1.5f * body.Size.Z);
        });
        detector = volume.Add<TC_CollisionDetector>(created => created.trafficCar = this);
    }
}
