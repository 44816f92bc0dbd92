namespace TUVA.Content.Cars;

/// <summary>
/// Everything that the garage sells for any car. Loadouts store positions in these lists: add to their ends only.
/// </summary>
public sealed record AccessoryRange(
    Accessory<Color>[] Paints,
    Accessory<WheelShape>[] Wheels,
    Accessory<SpoilerShape>[] Spoilers,
    Accessory<SirenShape>[] Sirens,
    Accessory<Color>[] Neons,
    Accessory<DecalPattern>[] Decals,
    int UpgradePrice)
{
    public static AccessoryRange OnSale { get; } = ContentFiles.Read<AccessoryRange>("Cars/Accessories/accessories.json");
}
