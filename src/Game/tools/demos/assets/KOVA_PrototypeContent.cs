namespace TUVA.Tools;

/// <summary>The experimental cars of the prototype scene.</summary>
public sealed class KOVA_PrototypeContent : VehicleList
{
    public static KOVA_PrototypeContent Instance => Assets.Load<KOVA_PrototypeContent>(nameof(KOVA_PrototypeContent));
}
