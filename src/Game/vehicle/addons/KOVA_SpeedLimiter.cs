namespace TUVA.Vehicle;

/// <summary>A trigger in the scene that slows cars down, the more the faster they are.</summary>
public sealed class KOVA_SpeedLimiter : KOVA_GenericComponent
{
    private const float DragPerKmh = 0.02f;

    /// <summary>The drag that cars get back when they leave; -1 until the first has entered.</summary>
    public float defaultDrag = -1;

    protected override void OnTriggerStay(Collider other)
    {
        if (other.IsTrigger || other.GetInParents<KOVA_CarController>() is not { } car)
        {
            return;
        }

        if (defaultDrag < 0)
        {
            defaultDrag = car.Rigid.Drag;
        }

        car.Rigid.Drag = car.absoluteSpeed * DragPerKmh;
    }

    protected override void OnTriggerEnd(Collider other)
    {
        if (!other.IsTrigger && defaultDrag >= 0)
        {
            other.GetInParents<KOVA_CarController>()?.Rigid.Drag = defaultDrag;
        }
    }
}
