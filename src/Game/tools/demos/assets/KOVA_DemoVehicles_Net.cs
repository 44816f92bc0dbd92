namespace TUVA.Tools;

/// <summary>The cars of the network demo. Each is the template of its own name in <see cref="Folder"/>.</summary>
public sealed class KOVA_DemoVehicles_Net : VehicleList
{
    public const string Folder = "Net Vehicles/";

    public static KOVA_DemoVehicles_Net Instance => Assets.Load<KOVA_DemoVehicles_Net>(nameof(KOVA_DemoVehicles_Net));
}
