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

    /// <summary>Nothing is drawn beyond this, nor beyond the camera's far distance.</summary>
    public float DrawDistance { get; set; } = float.PositiveInfinity;

    /// <summary>Nothing is drawn nearer than this.</summary>
    public float MinDistance { get; set; }

    /// <summary>Switch off for ground, roads and whatever is flat or small: every caster is drawn twice.</summary>
    public bool CastsShadows { get; set; } = true;

    /// <summary>
    /// Makes this a skyline: drawn behind everything else at any distance up to 8 km, and hazed towards its foot
    /// (the object's height) rather than by distance.
    /// </summary>
    public bool IsBackdrop { get; set; }

    /// <summary>Keeps a backdrop centred on the camera in x and z, so that it is never reached.</summary>
    public bool FollowsCamera { get; set; }

    public override Bounds Bounds => Mesh is null ? new Bounds(Owner.Position, Vector3.Zero) : Enclose(Mesh.Bounds, Owner.WorldMatrix);

    /// <summary>The upright box round a box that has been moved, turned and scaled.</summary>
    public static Bounds Enclose(Bounds local, in Matrix4x4 pose)
    {
        Vector3 size = Vector3.Abs(new Vector3(pose.M11, pose.M12, pose.M13)) * local.Size.X
            + Vector3.Abs(new Vector3(pose.M21, pose.M22, pose.M23)) * local.Size.Y
            + Vector3.Abs(new Vector3(pose.M31, pose.M32, pose.M33)) * local.Size.Z;
        return new Bounds(Vector3.Transform(local.Center, pose), size);
    }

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
}
