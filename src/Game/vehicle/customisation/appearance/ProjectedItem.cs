namespace TUVA.Vehicle;

/// <summary>An item that is a picture thrown by the first projector at or below its object.</summary>
public abstract class ProjectedItem : KOVA_Component
{
    private DecalProjector? projector;

    protected void Project(Material? material)
    {
        projector ??= GetInChildren<DecalProjector>(includeInactive: true);
        projector?.Material = material;
    }
}
