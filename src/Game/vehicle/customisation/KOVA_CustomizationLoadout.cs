namespace TUVA.Vehicle;

/// <summary>What the player chose for one car. It is stored as JSON under these names and in this order.</summary>
public sealed class KOVA_CustomizationLoadout : IKOVA_LoadoutComponent
{
    /// <summary>The index of an item that is not fitted.</summary>
    public const int None = -1;

    /// <summary>Leaves the car in the colour it is sold in. Opaque white is a real paint.</summary>
    public static readonly Color NoPaint = new(1, 1, 1, 0);

    public Color paint = NoPaint;
    public int spoiler = None;
    public int siren = None;
    public int wheel = None;
    public int engineLevel;
    public int handlingLevel;
    public int brakeLevel;
    public int speedLevel;
    public int decalIndexFront = None;
    public int decalIndexBack = None;
    public int decalIndexLeft = None;
    public int decalIndexRight = None;
    public int neonIndex = None;

    /// <summary>Shared with the customisation manager, not copied.</summary>
    public KOVA_CustomizationData customizationData = new();

    public static bool IsPaint(Color colour)
    {
        const float Tolerance = 9.99999944e-11f;
        var difference = new Vector4(colour.R - NoPaint.R, colour.G - NoPaint.G, colour.B - NoPaint.B, colour.A - NoPaint.A);
        return difference.LengthSquared() >= Tolerance;
    }

    /// <summary>A stored or received index, or <see cref="None"/> when it lies outside its list.</summary>
    public static int IndexWithin<T>(int index, T[] items) => index >= 0 && index < items.Length ? index : None;

    public void UpdateLoadout(Component? component)
    {
        switch (component)
        {
            case KOVA_VehicleUpgrade_WheelManager wheels:
                wheel = wheels.wheelIndex;
                break;
            case KOVA_VehicleUpgrade_UpgradeManager upgrades:
                engineLevel = upgrades.EngineLevel;
                brakeLevel = upgrades.BrakeLevel;
                handlingLevel = upgrades.HandlingLevel;
                speedLevel = upgrades.SpeedLevel;
                break;
            case KOVA_VehicleUpgrade_PaintManager paints:
                paint = paints.color;
                break;
            case KOVA_VehicleUpgrade_SpoilerManager spoilers:
                spoiler = spoilers.spoilerIndex;
                break;
            case KOVA_VehicleUpgrade_SirenManager sirens:
                siren = sirens.sirenIndex;
                break;
            case KOVA_VehicleUpgrade_CustomizationManager handling:
                customizationData = handling.customizationData;
                break;
            case KOVA_VehicleUpgrade_DecalManager decals:
                decalIndexFront = decals.index_decalFront;
                decalIndexBack = decals.index_decalBack;
                decalIndexLeft = decals.index_decalLeft;
                decalIndexRight = decals.index_decalRight;
                break;
            case KOVA_VehicleUpgrade_NeonManager neons:
                neonIndex = neons.index;
                break;
        }
    }
}
