namespace TUVA.Desktop.Rendering;

/// <summary>
/// Slots <see cref="First"/> to <see cref="Last"/> of <see cref="Renderer"/>, drawn at once. Each vertex knows its slot
/// (see <see cref="GpuMesh.NumbersSlots"/>), and glows with that slot's emission, so that every lamp of a car can be lit on
/// its own for the cost of one draw.
/// </summary>
internal readonly record struct GlowRun(Renderer? Renderer, int First, int Last)
{
    /// <summary>As many as the shaders hold.</summary>
    public const int MostSlots = 12;

    public bool IsRun => Renderer is not null;

    /// <summary>
    /// The last slot of the run that can be drawn at once with a first slot, or the first itself. Only coated surfaces take
    /// their emission by the vertex, and the slots' triangles have to follow one another.
    /// </summary>
    public static int LastWith(Renderer renderer, Mesh mesh, int first, int slots)
    {
        var material = renderer.ShownMaterial(first);
        if (material is not { Shading: Shading.Coated, Blending: Blending.Opaque })
        {
            return first;
        }

        var last = first;
        while (last + 1 < Math.Min(slots, MostSlots) && Follows(mesh.Part(last + 1), mesh.Part(last))
            && DiffersOnlyInGlow(material, renderer.ShownMaterial(last + 1)))
        {
            last++;
        }

        return last;
    }

    /// <summary>Everything that a coated surface is drawn with, but its emission.</summary>
    private static bool DiffersOnlyInGlow(Material first, Material other) =>
        first == other || (first.Shading == other.Shading
            && first.Blending == other.Blending
            && first.Color == other.Color
            && first.Texture == other.Texture
            && first.Finish == other.Finish
            && first.StripeWidth == other.StripeWidth
            && first.StripeColor == other.StripeColor
            && first.IsTwoSided == other.IsTwoSided
            && first.DepthLayer == other.DepthLayer
            && first.Fog == other.Fog);

    private static bool Follows(MeshPart part, MeshPart before) => part.FirstIndex == before.FirstIndex + before.IndexCount;
}
