/*
 * Looks the pipes up on the first read and keeps the array, so pipes added afterwards are missed.
 */
namespace TUVA.Vehicle;

/// <summary>Gathers a car's exhaust pipes.</summary>
public sealed class KOVA_Exhausts : CarAddon
{
    private KOVA_Exhaust[]? _exhaust;

    public KOVA_Exhaust[] Exhaust => _exhaust ??= CarController.GetAllInChildren<KOVA_Exhaust>(includeInactive: true);

    protected override void TakeSlot(KOVA_OtherAddons addons) => addons.Exhausts = this;
}
