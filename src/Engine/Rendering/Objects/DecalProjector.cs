namespace TUVA.Engine;

/// <summary>
/// Throws a material's picture along its object's forward direction, upright with the object's up direction, on to what
/// lies in a box centred on the object. A material without a texture shows nothing.
/// </summary>
public sealed class DecalProjector : Component
{
    [Transient]
    private DecalImprint?[] imprints = [];

    public Material? Material { get; set; }

    /// <summary>The picture's width and height and the depth of the throw, in the object's own units.</summary>
    public Vector3 Size { get; set; } = Vector3.One;

    /// <summary>
    /// The meshes whose paint takes the picture, dents and all. With none, the picture lies flat on the ground that the
    /// projector points at, as the glow of a neon tube does.
    /// </summary>
    public MeshRenderer[] Receivers { get; set; } = [];

    /// <summary>Metres from the camera beyond which the picture is left out.</summary>
    public float DrawDistance { get; set; } = 500;

    /// <summary>
    /// The part of one receiver that the picture covers, in that receiver's space. It follows the receiver's dents.
    /// </summary>
    public Mesh ImprintOn(int receiver)
    {
        Array.Resize(ref imprints, Receivers.Length);
        var imprint = imprints[receiver] ??= new DecalImprint();
        if (Receivers[receiver].Mesh is { } surface && !imprint.Fits(surface))
        {
            Matrix4x4.Invert(Matrix4x4.CreateScale(Size) * Owner.WorldMatrix, out var worldToBox);
            imprint.Cut(surface, Receivers[receiver].Owner.WorldMatrix * worldToBox);
        }

        return imprint.Mesh;
    }

    protected override void OnEnable() => RenderScene.Current.Decals.Add(this);

    protected override void OnDisable() => RenderScene.Current.Decals.Remove(this);
}
