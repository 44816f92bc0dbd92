namespace TUVA.Vehicle;

/// <summary>The glow on the road under a car.</summary>
public sealed class KOVA_VehicleUpgrade_Neon : ProjectedItem
{
    public void SetNeonMaterial(Material? material) => Project(material);
}
