namespace TUVA.Tools;

/// <summary>The experimental cars that can be driven in a room.</summary>
public sealed class KOVA_Prototype_Net : VehicleList
{
    public static KOVA_Prototype_Net Instance => Assets.Load<KOVA_Prototype_Net>(nameof(KOVA_Prototype_Net));
}
