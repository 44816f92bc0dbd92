/*
 * Looks up the hood and wheel mounts below the car on first read and keeps what it finds; a miss
 * is not kept, so the next read searches again.
 */
namespace TUVA.Vehicle;

/// <summary>Finds the camera mounts of its car.</summary>
public sealed class KOVA_Exterior_Cameras : CarAddon
{
    public KOVA_HoodCamera? HoodCamera => field ??= CarController.GetInChildren<KOVA_HoodCamera>();

    public KOVA_WheelCamera? WheelCamera => field ??= CarController.GetInChildren<KOVA_WheelCamera>();

    protected override void TakeSlot(KOVA_OtherAddons addons) => addons.ExteriorCameras = this;
}
