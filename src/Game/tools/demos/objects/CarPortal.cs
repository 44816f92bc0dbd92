using TUVA.Vehicle;

namespace TUVA.Tools;

/// <summary>A trigger that moves a car which enters it to another place, at rest.</summary>
public abstract class CarPortal : KOVA_GenericComponent
{
    [Required]
    public SceneObject target = null!;

    protected override void OnTriggerStart(Collider other)
    {
        // A computer driver's detector is a trigger that reaches across the whole scene.
        if (!other.IsTrigger && other.GetInParents<KOVA_CarController>() is { } car)
        {
            KOVA.Transport(car, target.Position, target.Rotation);
        }
    }
}
