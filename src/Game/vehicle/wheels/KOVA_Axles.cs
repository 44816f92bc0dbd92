/*
 * Finds the axles among its children when first asked, and authors a front and a rear one if there
 * are none.
 */
namespace TUVA.Vehicle;

/// <summary>The container that lists a car's axles.</summary>
public sealed class KOVA_Axles : KOVA_Component
{
    private const float RearBrakeShare = 0.65f;

    private readonly List<KOVA_Axle> axles = [];

    public List<KOVA_Axle> Axles
    {
        get
        {
            if (axles.Count == 0)
            {
                axles.AddRange(GetAllInChildren<KOVA_Axle>(includeInactive: true));
            }

            // Hands out the list itself, because axles add themselves to it in TakeSlot.
            return axles;
        }
    }

    protected override void TakeSlot(KOVA_CarController car) => car.AxleManager = this;

    protected override void OnAuthor()
    {
        if (Axles.Count > 0)
        {
            return;
        }

        var front = Owner.AddChild("KOVA_Axle_Front").Add<KOVA_Axle>();
        front.isSteer = front.isBrake = true;

        var rear = Owner.AddChild("KOVA_Axle_Rear").Add<KOVA_Axle>();
        rear.isBrake = rear.isHandbrake = true;
        // At full pedal the rear brakes with 0.65 * 3500 = 2275, the front with 3500.
        rear.brakeMultiplier = RearBrakeShare;
    }
}
