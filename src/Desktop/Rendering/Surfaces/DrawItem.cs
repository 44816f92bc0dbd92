namespace TUVA.Desktop.Rendering;

/// <summary>One part of one mesh, with all that is needed to draw it.</summary>
internal record struct DrawItem(Mesh Mesh, MeshPart Part, Material Material, Placed Place)
{
    /// <summary>Added to the material's depth layer.</summary>
    public float Lift { get; init; }

    /// <summary>Features that come from how the item is used rather than from its material.</summary>
    public ShaderFeatures Features { get; init; }

    /// <summary>
    /// When the item is a run of slots drawn at once, whose materials differ only in their emission: the renderer that has
    /// them, and the run. <see cref="Material"/> is then the first slot's.
    /// </summary>
    public GlowRun Glows { get; init; }
}
