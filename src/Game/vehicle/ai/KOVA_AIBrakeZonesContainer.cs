namespace TUVA.Vehicle;

/// <summary>A scene's brake zones, which it keeps out of the way of casts.</summary>
public sealed class KOVA_AIBrakeZonesContainer : KOVA_GenericComponent
{
    public List<KOVA_AIBrakeZone> brakeZones = [];

    protected override void OnCreate() => brakeZones.ForEach(zone => zone.Owner.Layer = Layers.IgnoreRaycast);

    protected override void OnDrawGizmos()
    {
        foreach (var zone in brakeZones)
        {
            if (zone.IsAlive() && zone.Owner.ActiveSelf)
            {
                Gizmos.WireBox(zone.trigger.Center, zone.trigger.Size, new Color(1, 0, 0), zone.Owner.WorldMatrix);
            }
        }
    }
}
