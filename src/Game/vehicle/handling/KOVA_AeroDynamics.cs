/*
 * Works on the car's body in each physics step: it first moves the centre of mass if that is
 * dynamic, then applies down-force and both drags as one force in the body's own axes, and last
 * checks for an overturned car. The centre of mass is otherwise set once, on the first frame. Its
 * marker is also the point where DriftForces pushes.
 */
namespace TUVA.Vehicle;

/// <summary>Places the centre of mass, adds down-force and resistance, and puts an overturned car back on its wheels.</summary>
public sealed class KOVA_AeroDynamics : KOVA_Component
{
    /// <summary>
    /// In km/h. Air drag grows evenly up to this speed and then stays level: at the default
    /// resistance 250 N at 90 and 500 N from 180 on.
    /// </summary>
    private const float FullAirResistanceAt = 180;
    private const float NewtonsPerAirResistance = 50;
    private const float NewtonsPerWheelResistance = 15;

    private const float StrandedBelowSpeed = 5;
    private const float OverturnedRoll = 60;
    private const float ResetHeight = 3;

    /// <summary>Newtons for each km/h.</summary>
    public float downForce = 10;
    public float airResistance = 10;
    public float wheelResistance = 10;

    /// <summary>The centre of mass follows its marker while the car drives.</summary>
    public bool dynamicCOM;
    public bool autoReset = true;

    /// <summary>Seconds a car lies overturned before it is reset.</summary>
    public float autoResetTime = 3;
    public float autoResetTimer;

    private SceneObject? com;

    /// <summary>The marker of the centre of mass.</summary>
    public SceneObject COM => com ??= Owner.Find("COM") ?? Owner.AddChild("COM", new Vector3(0, -0.3f, 0));

    public override void Reload() => autoResetTimer = 0;

    protected override void TakeSlot(KOVA_CarController car) => car.AeroDynamics = this;

    protected override void OnFirstFrame() => PlaceCentreOfMass();

    protected override void OnPhysicsStep()
    {
        var car = CarController;
        if (dynamicCOM)
        {
            PlaceCentreOfMass();
        }

        car.Rigid.AddLocalForce(new Vector3(0, -downForce * car.absoluteSpeed, -AirDrag(car) - RollingDrag(car)));

        if (autoReset && IsOverturned(car))
        {
            CountDownToReset(car.Owner);
        }
    }

    /// <summary>
    /// The roll is read as 0 to 360, so a lean of 70 degrees the other way is 290 and counts, while
    /// one of 50 is 310 and doesn't.
    /// </summary>
    private static bool IsOverturned(KOVA_CarController car) =>
        car.absoluteSpeed < StrandedBelowSpeed
        && !car.Rigid.IsKinematic
        && car.Owner.EulerAngles.Z is > OverturnedRoll and < 360 - OverturnedRoll;

    /// <summary>
    /// The marker hangs below this part, not the root, so its world position is converted to the
    /// root's space.
    /// </summary>
    private void PlaceCentreOfMass() => CarController.Rigid.CenterOfMass = CarController.Owner.PointToLocal(COM.Position);

    private float AirDrag(KOVA_CarController car) =>
        airResistance * NewtonsPerAirResistance * Maths.Clamp01(car.absoluteSpeed / FullAirResistanceAt) * car.direction;

    private float RollingDrag(KOVA_CarController car)
    {
        if (!car.IsGrounded)
        {
            return 0;
        }

        // Taken from the actual velocity, so the drag opposes the motion even when the car rolls
        // against its selected direction.
        var travel = Owner.DirectionToLocal(car.Rigid.Velocity).Z < 0 ? -1 : 1;
        // Fades out below 1 km/h, so the drag doesn't push a standing car about, and vanishes at
        // full throttle.
        var coasting = Maths.Clamp01(car.absoluteSpeed) * (1 - car.throttleInput_V);
        return wheelResistance * NewtonsPerWheelResistance * coasting * travel;
    }

    private void CountDownToReset(SceneObject root)
    {
        autoResetTimer += Time.Delta;
        if (autoResetTimer > autoResetTime)
        {
            // Keeps the heading but drops pitch and roll, and lifts the car so that it can turn
            // over clear of the ground.
            root.SetPose(root.Position + Vectors.Up * ResetHeight, Rotations.Euler(0, root.EulerAngles.Y, 0));
            autoResetTimer = 0;
        }
    }
}
