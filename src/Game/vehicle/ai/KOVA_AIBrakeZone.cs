/*
 * Tells a computer driver which zone its car is in, for as long as the car's origin lies inside
 * the box, and clears that when the car leaves.
 */
namespace TUVA.Vehicle;

/// <summary>A box in which computer drivers brake down to a speed.</summary>
public sealed class KOVA_AIBrakeZone : KOVA_GenericComponent
{
    [Required] public BoxCollider trigger = null!;

    /// <summary>In km/h.</summary>
    public float targetSpeed = 50;

    protected override void OnAuthor() => trigger = Get<BoxCollider>() ?? Owner.Add<BoxCollider>(box => box.IsTrigger = true);

    protected override void OnTriggerStay(Collider other)
    {
        // Tests the car's origin, so a bumper that merely touches the box does not count.
        if (Enabled && DriverOf(other) is { } driver && trigger.Bounds.Contains(driver.CarController.Owner.Position))
        {
            driver.EnteredBrakeZone(this);
        }
    }

    protected override void OnTriggerEnd(Collider other)
    {
        // If an overlapping zone has since taken over, leaving this one must not clear it.
        if (DriverOf(other) is { } driver && driver.brakeZone == this)
        {
            driver.ExitedBrakeZone();
        }
    }

    private static KOVA_AI? DriverOf(Collider collider) => collider.GetInParents<KOVA_CarController>()?.OtherAddonsManager?.AI;
}
