using TUVA.Vehicle;

namespace TUVA.Tools;

/// <summary>A trigger that punctures every tyre whose wheel is inside it.</summary>
public sealed class KOVA_SpikeStrip : KOVA_GenericComponent
{
    protected override void OnTriggerStay(Collider other)
    {
        if (other.GetInParents<KOVA_CarController>() is not { } car || Get<Collider>() is not { } strip)
        {
            return;
        }

        foreach (var wheel in car.AllWheelColliders)
        {
            if (strip.Bounds.Contains(wheel.Owner.Position))
            {
                wheel.Deflate();
            }
        }
    }
}
