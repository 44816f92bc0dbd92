using TUVA.Vehicle;

namespace TUVA.UI;

public sealed class KOVA_UI_Decal : ItemWidget
{
    /// <summary>0 front, 1 back, 2 left, 3 right.</summary>
    public int location;

    /// <summary>One that is not among the car's decals stands for none.</summary>
    public Material? material;

    public void SetLocation(int newLocation) => location = newLocation;

    public void Upgrade() => Customizer?.DecalManager?.Upgrade(location, material);

    protected override bool IsFitted(KOVA_Customizer car) =>
        car.DecalManager is { } manager && manager.IndexAt(location) == Array.LastIndexOf(manager.decals, material);
}
