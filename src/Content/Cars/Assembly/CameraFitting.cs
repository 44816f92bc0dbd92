using TUVA.Vehicle;

namespace TUVA.Content.Cars;

/// <summary>The mounts of the hood and wheel cameras.</summary>
internal static class CameraFitting
{
    /// <summary>From the left front hub to an eye beside the door, which looks past the tyre.</summary>
    private static readonly Vector3 WheelCameraOffset = new(-0.5f, 0.25f, -1.45f);

    public static void Fit(CarRig car)
    {
        var settings = KOVA_Settings.Instance;
        var leftHub = car.Model.FrontHub with { X = -car.Model.FrontHub.X };
        car.AddAddon<KOVA_Exterior_Cameras>();
        settings.KOVAHoodCamera?.Instantiate(car.Root).LocalPosition = CarRig.FromModel(car.Model.HoodCamera);
        settings.KOVAWheelCamera?.Instantiate(car.Root).LocalPosition = CarRig.FromModel(leftHub + WheelCameraOffset);
    }
}
