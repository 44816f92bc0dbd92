using TUVA.Vehicle;

namespace TUVA.Content.Cars;

/// <summary>The materials and templates that every car and the garage share; managers know an item by its material.</summary>
public static class AccessoryAssets
{
    /// <summary>Has no picture, so a projector shows nothing with it.</summary>
    public static Material Blank => Assets.Cached("Accessories/Blank", () => new Material());

    public static Material[] Neons => [.. AccessoryRange.OnSale.Neons.Select(neon =>
        Assets.Cached($"Neons/{neon.Name}", () => Material.Unlit(neon.Look, NeonPool, Blending.Additive)))];

    public static Material[] Decals => [.. AccessoryRange.OnSale.Decals.Select(decal =>
        Assets.Cached($"Decals/{decal.Name}", () => DecalMaterial(decal.Look)))];

    /// <summary>Brightest under the sills, where the tubes are.</summary>
    private static Texture NeonPool => Assets.Cached("Neons/Pool", () => Texture.Paint(64, 128, NeonPoolAt, repeats: false));

    public static void Register(Catalog catalog) => catalog.AddAsset(nameof(KOVA_ChangableWheels), () => new KOVA_ChangableWheels
    {
        wheels = [.. AccessoryRange.OnSale.Wheels.Select(WheelEntry)],
    });

    private static KOVA_ChangableWheels.ChangableWheels WheelEntry(Accessory<WheelShape> wheel) =>
        new(Template.Build(() => StandardWheel.Model(wheel.Name, wheel.Look).Create(null, Material.Coated(Color.White)).Owner));

    private static Material DecalMaterial(DecalPattern pattern) => new()
    {
        Shading = Shading.Coated,
        Blending = Blending.Alpha,
        Texture = DecalArt.Paint(pattern),
    };

    private static Color NeonPoolAt(Vector2 place)
    {
        var fromMiddle = Vector2.Abs(place * 2 - Vector2.One);
        var beyondTubes = (fromMiddle - new Vector2(0.35f, 0.58f)) / new Vector2(0.65f, 0.42f);
        var light = Blend.Ramp(1, 0, Vector2.Max(beyondTubes, Vector2.Zero).Length());
        return Color.White.WithAlpha(0.85f * light * light);
    }
}
