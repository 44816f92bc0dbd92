using TUVA.Gameplay;
using TUVA.Vehicle;

namespace TUVA.Endless;

/// <summary>Sets the player's car up for the highway: switches its driving assist on and strengthens its brakes.</summary>
public sealed class ModDrivingHelper : Component
{
    /// <summary>In km/h. Slower, the extra braking would push the car backwards once it had stopped.</summary>
    private const float SlowestHelpedSpeed = 20;

    private const float SteeringScale = 10;
    private const float BrakingScale = 2.5f;

    public float highwaySteeringHelper = 4;
    public float highwayBrakingHelper = 4;

    private KOVA_CarController carController = null!;
    private Body rigid = null!;

    protected override void OnCreate()
    {
        carController = Get<KOVA_CarController>()!;
        rigid = carController.Rigid;
    }

    protected override void OnEnable() => GroundSnap.Settle(Owner);

    protected override void OnFirstFrame()
    {
        carController.Stability?.steeringHelper = true;
        carController.hasDrivingHelper = true;
        carController.playerHandler = PlayerHandler.Instance;
    }

    protected override void OnFrame() => carController.Stability?.steerHelperStrength = highwaySteeringHelper / SteeringScale;

    protected override void OnPhysicsStep()
    {
        if (carController.speed > SlowestHelpedSpeed)
        {
            var braking = carController.brakeInput_V * highwayBrakingHelper / BrakingScale;
            rigid.AddForce(Vectors.Back * braking, ForceKind.Acceleration);
        }
    }
}
