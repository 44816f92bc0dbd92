using TUVA.Vehicle;

namespace TUVA.Tools;

/// <summary>An asset that lists car templates.</summary>
public abstract class VehicleList : Asset
{
    public KOVA_CarController[] vehicles = [];
}
