namespace TUVA.Engine;

/// <summary>Draws a mesh at its object's pose. Distances are metres from the camera to the nearest point of the bounds.</summary>
public sealed class MeshRenderer : Renderer
{
    [Transient]
    private Mesh? ownMesh;

    public Mesh? Mesh { get; set; }

    /// <summary>A simpler mesh, with the same slots, for use beyond <see cref="FarDistance"/> and for shadows.</summary>
    public Mesh? FarMesh { get; set; }

    public float FarDistance { get; set; } = 60;

    /// <summary>
    /// A coarser mesh still, with the same slots, for use beyond <see cref="CoarseDistance"/>, where the far mesh's triangles
    /// would be smaller than pixels. It casts the shadows there too.
    /// </summary>
    public Mesh? CoarseMesh { get; set; }

    public float CoarseDistance { get; set; } = 120;

    /// <summary>Nothing is drawn beyond this, nor beyond the camera's far distance.</summary>
    public float DrawDistance { get; set; } = float.PositiveInfinity;

    /// <summary>Nothing is drawn nearer than this.</summary>
    public float MinDistance { get; set; }

    /// <summary>Switch off for ground, roads and whatever is flat or small: every caster is drawn twice.</summary>
    public bool CastsShadows { get; set; } = true;

    /// <summary>Set for terrain that a road covers much of: drawn after the road, its hidden pixels cost nothing.</summary>
    public bool LiesUnderneath { get; set; }

    /// <summary>
    /// Makes this a skyline: drawn behind everything else at any distance up to 8 km, and hazed towards its foot
    /// (the object's height) rather than by distance.
    /// </summary>
    public bool IsBackdrop { get; set; }

    /// <summary>Keeps a backdrop centred on the camera in x and z, so that it is never reached.</summary>
    public bool FollowsCamera { get; set; }

    public override Bounds Bounds => (Mesh?.Bounds ?? default).Transformed(Owner.WorldMatrix);

    /// <summary>This renderer's private copy of its mesh, made on first use and drawn from then on.</summary>
    public Mesh? OwnMesh()
    {
        if (Mesh != ownMesh)
        {
            Mesh = ownMesh = Mesh?.Copy();
        }

        return ownMesh;
    }

    protected override void OnEnable() => RenderScene.Current.Meshes.Add(this);

    protected override void OnDisable() => RenderScene.Current.Meshes.Remove(this);

    /// <summary>A stale reference to anything in an ended scene must not hold all its meshes and textures in memory.</summary>
    protected override void OnDestroy() => (Mesh, FarMesh, CoarseMesh, ownMesh, Material) = (null, null, null, null, null);
}
