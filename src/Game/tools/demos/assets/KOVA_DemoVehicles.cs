namespace TUVA.Tools;

/// <summary>The cars that the demo scenes offer.</summary>
public sealed class KOVA_DemoVehicles : VehicleList
{
    public static KOVA_DemoVehicles Instance => Assets.Load<KOVA_DemoVehicles>(nameof(KOVA_DemoVehicles));
}
