namespace TUVA.Content.Scenery;

/// <summary>The few materials that all scenery shares, so that it can be merged. They are drawn in this order.</summary>
public enum Surface
{
    /// <summary>Vertex colours alone. Colours made by <see cref="Palette.Lit"/> shine after dark.</summary>
    Plain,

    /// <summary>Walls with windows, ribs or logs; see <see cref="Cladding"/>.</summary>
    Clad,

    /// <summary>Lettered boards; see <see cref="SignSheet"/>.</summary>
    Signs,

    /// <summary>Layered rock.</summary>
    Stone,

    /// <summary>Cut-out leaves and bark; see <see cref="LeafSheet"/>.</summary>
    Foliage,

    /// <summary>Cut from the same sheet, but seen from both sides: far trees, grass and people.</summary>
    Cards,

    Asphalt,

    Ground,

    /// <summary>See-through wire netting.</summary>
    Netting,

    /// <summary>The glow round a lamp, shown only after dark.</summary>
    Halo,
}
