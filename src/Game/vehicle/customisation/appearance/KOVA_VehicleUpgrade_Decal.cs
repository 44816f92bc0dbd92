namespace TUVA.Vehicle;

/// <summary>One of the four places on a car that take a decal.</summary>
public sealed class KOVA_VehicleUpgrade_Decal : ProjectedItem
{
    public void SetDecal(Material? material) => Project(material);
}
