/*
 * Packs a set of layers into one int, bit n standing for layer n, so that sets combine and are
 * tested bitwise.
 */
namespace TUVA.Engine;

/// <summary>A set of <see cref="Layers"/>.</summary>
public readonly record struct LayerMask(int Bits)
{
    public static LayerMask None => new(0);

    public static LayerMask All => new(~0);

    /// <summary>What a cast sees unless told otherwise: everything but "Ignore Raycast".</summary>
    public static LayerMask Castable => ~Of(Layers.IgnoreRaycast);

    public static LayerMask operator |(LayerMask a, LayerMask b) => new(a.Bits | b.Bits);

    public static LayerMask operator &(LayerMask a, LayerMask b) => new(a.Bits & b.Bits);

    public static LayerMask operator ~(LayerMask mask) => new(~mask.Bits);

    /// <summary>
    /// Layer 3 gives 8; the shift uses only the low five bits of its count, so 32 would wrap to
    /// layer 0.
    /// </summary>
    public static LayerMask Of(int layer) => new(1 << layer);

    public static LayerMask Of(params ReadOnlySpan<string> names)
    {
        var mask = None;
        foreach (var name in names)
        {
            // An unknown name is registered here and takes up a layer, or throws if all 32 are
            // taken.
            mask |= Of(Layers.Index(name));
        }

        return mask;
    }

    /// <summary>
    /// Layer 31 is the sign bit, so the masked value can be negative and "&gt; 0" would miss it.
    /// </summary>
    public bool Contains(int layer) => (Bits & 1 << layer) != 0;
}
