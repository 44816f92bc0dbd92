namespace TUVA.Vehicle;

/// <summary>A loose thing such as a cone: it lies still until a car's body knocks it, and wheels never ride over it.</summary>
public sealed class KOVA_Prop : KOVA_GenericComponent
{
    protected override void OnAuthor()
    {
        MoveToPropLayer();
        IgnoreWheels();
    }

    protected override void OnCreate() => IgnoreWheels();

    protected override void OnEnable()
    {
        MoveToPropLayer();
        Get<Body>()?.Sleep();
    }

    private void MoveToPropLayer()
    {
        if (KOVASettings is { setLayers: true, KOVAPropLayer.Length: > 0 })
        {
            Owner.Layer = Layers.Index(KOVASettings.KOVAPropLayer);
        }
    }

    private void IgnoreWheels()
    {
        foreach (var collider in GetAllInChildren<Collider>(includeInactive: true))
        {
            collider.ExcludedLayers |= LayerMask.Of(KOVASettings.KOVAWheelColliderLayer);
        }
    }
}
