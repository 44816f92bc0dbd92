using TUVA.Vehicle;

namespace TUVA.UI;

public sealed class KOVA_UI_Neon : ItemWidget
{
    /// <summary>One that is not among the car's neons stands for none.</summary>
    public Material? material;

    public void Upgrade() => Customizer?.NeonManager?.Upgrade(material);

    protected override bool IsFitted(KOVA_Customizer car) =>
        car.NeonManager is { } manager && manager.index == Array.LastIndexOf(manager.neons, material);
}
