namespace TUVA.Engine;

/// <summary>Everything in a world that is running and can be seen: what the host reads to draw a frame.</summary>
public sealed class RenderScene
{
    public static RenderScene Current => World.Current.Get<RenderScene>();

    public List<Camera> Cameras { get; } = [];

    public List<Atmosphere> Atmospheres { get; } = [];

    public List<Light> Lights { get; } = [];

    public List<MeshRenderer> Meshes { get; } = [];

    public List<DecalProjector> Decals { get; } = [];

    public List<ContactShadow> ContactShadows { get; } = [];

    public List<GroundLight> GroundLights { get; } = [];

    public List<ParticleEmitter> Emitters { get; } = [];

    public List<LensFlare> Flares { get; } = [];

    public List<WorldText> Texts { get; } = [];

    public List<PostProcessing> PostProcessing { get; } = [];

    /// <summary>The lines that <see cref="Gizmos"/> has drawn since the host last emptied the list.</summary>
    public List<GizmoLine> GizmoLines { get; } = [];

    /// <summary>The picture's size in pixels. The host keeps it up to date.</summary>
    public Vector2 ViewSize { get; set; } = new(1280, 720);

    internal QualityLevel Quality { get; set; } = QualityLevel.Medium;
}
