/*
 * Connects the siren list, the stored siren index and the loadout's siren field to the base class,
 * which does the switching and committing.
 */
namespace TUVA.Vehicle;

/// <summary>Fits one of the car's sirens.</summary>
public sealed class KOVA_VehicleUpgrade_SirenManager : BoltOnManager<KOVA_VehicleUpgrade_Siren>
{
    public KOVA_VehicleUpgrade_Siren[] sirens = [];
    public int sirenIndex = KOVA_CustomizationLoadout.None;

    protected override KOVA_VehicleUpgrade_Siren[] Items => sirens;

    protected override int Index { set => sirenIndex = value; }

    protected override int IndexIn(KOVA_CustomizationLoadout loadout) => loadout.siren;
}
