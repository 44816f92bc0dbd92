/*
 * Draws meshes by choosing a shader variant from the material, the item and the lamps that reach
 * it, then filling in its uniforms. Begin has to run first in a frame, since it gathers the lamps
 * and footings that later calls read. Each draw is then a Prepare followed by a Submit, and Draw
 * does both for a whole list. Scene items go through the general Prepare, which sets plain
 * defaults, and then override some of them; sprites use that same general setup. Submit counts the
 * work and starts the GPU at intervals.
 */
namespace TUVA.Desktop.Rendering;

/// <summary>Turns materials into programs and uniforms, and draws meshes with them.</summary>
internal sealed class SurfacePainter(GpuDevice device, View view)
{
    /// <summary>The fraction of its distance by which each depth layer is drawn nearer.</summary>
    private const float PullPerLayer = 0.001f;

    /// <summary>A weaker sheen is not worth its cost.</summary>
    private const float FaintestGloss = 0.1f;

    /// <summary>The radiance of an emission of 1.</summary>
    private const float LitLamp = 2.5f;

    /// <summary>See <see cref="GpuDevice.StartDrawing"/>; each start has a cost of its own.</summary>
    private const int TrianglesBetweenStarts = 12000;

    private readonly LampPicker lamps = new();
    private readonly Footings footings = new();
    /// <summary>
    /// Scratch space indexed by slot number, reused from item to item.
    /// </summary>
    private readonly Vector3[] glows = new Vector3[GlowRun.MostSlots];
    private Frustum? shadowed;
    /// <summary>
    /// The value of Triangles at which drawing is next started.
    /// </summary>
    private int nextStart;

    /// <summary>Triangles drawn since <see cref="Begin"/>.</summary>
    public int Triangles { get; private set; }

    /// <summary>Draw calls since <see cref="Begin"/>.</summary>
    public int Draws { get; private set; }

    /// <param name="sunSees">What the shadow map covers, when there is one.</param>
    public void Begin(Frustum? sunSees)
    {
        // Null means that no item gets the Shadowed feature.
        shadowed = sunSees;
        (Triangles, Draws, nextStart) = (0, 0, TrianglesBetweenStarts);
        lamps.Gather(view);
        footings.Gather(view);
    }

    public void Draw(DrawList list)
    {
        // Goes by rank, so the list has to be sorted before it comes here.
        for (var i = 0; i < list.Count; i++)
        {
            Prepare(list[i]);
            Submit(list[i]);
        }
    }

    /// <summary>Sets everything up for an item. The caller may change what it likes before <see cref="Submit"/>.</summary>
    public ShaderProgram Prepare(in DrawItem item)
    {
        var material = item.Material;
        var isLit = material.Shading is not (Shading.Unlit or Shading.Water) && (item.Features & ShaderFeatures.Backdrop) == 0;
        var lampWays = isLit ? LampPicker.WaysToLight(item.Mesh, material) : ShaderFeatures.None;
        // Pick also stores the lamps it chose, and the Supply below sends them; another Pick in
        // between would light this item with the wrong lamps. With no ways to light, it clears
        // them.
        var features = item.Features | FeaturesOf(material) | lamps.Pick(item.Place, lampWays)
            | When(item.Glows.IsRun, ShaderFeatures.Glows);
        if (isLit && shadowed?.Sees(item.Place.Center, item.Place.Extents) == true)
        {
            features |= ShaderFeatures.Shadowed;
        }

        var program = Prepare(KindOf(material), features, material, item.Place.Pose);
        lamps.Supply(program);
        SupplyGlows(program, item.Glows);
        // Replaces the 1 set by the general Prepare, so it has to come after it. Layer 2 without
        // lift gives 0.998.
        program.Set(Uniform.DepthPull, 1 - (material.DepthLayer + item.Lift) * PullPerLayer);
        SetShading(program, item);
        // A mirrored pose reverses the winding of triangles, and so does the Mirrored feature.
        // Together they cancel out, hence the comparison rather than an "or".
        GpuDevice.SetCulling(material.IsTwoSided, item.Place.IsMirrored != ((features & ShaderFeatures.Mirrored) != 0));
        return program;
    }

    /// <summary>Sets up what all shaders take from a material, for two-sided geometry that is not a scene's mesh.</summary>
    public ShaderProgram Prepare(ShaderKind kind, ShaderFeatures features, Material material, in Matrix4x4 pose)
    {
        features |= material.Texture is null ? ShaderFeatures.None : ShaderFeatures.Textured;
        // Relies on the order of the Blending values: Alpha and all that follow it count as
        // blended.
        features |= material.Blending >= Blending.Alpha ? ShaderFeatures.Blended : ShaderFeatures.None;
        var program = device.Use(kind, features);
        view.Supply(program);
        program.Set(Uniform.Model, pose);
        program.Set(Uniform.Tint, new Vector4(material.Color.Linear(), material.Color.A));
        program.Set(Uniform.Emission, GlowOf(material));
        program.Set(Uniform.FogAmount, material.Fog);
        program.Set(Uniform.DepthPull, 1);
        device.Bind(TextureSlot.Picture, material.Texture);
        GpuDevice.SetBlending(material.Blending);
        GpuDevice.SetCulling(isTwoSided: true);
        return program;
    }

    /// <summary>
    /// Sets up for unlit quads that are placed relative to the eye. A material without a texture gets a soft dot.
    /// </summary>
    public void PrepareSprites(Material material)
    {
        // Textured is asked for outright, because the general Prepare adds it only when the
        // material has a texture, and the dot bound below needs it too.
        Prepare(ShaderKind.Unlit, ShaderFeatures.Textured, material, Matrix4x4.Identity);
        device.Bind(TextureSlot.Picture, material.Texture ?? SpriteTextures.SoftDot);
    }

    public void Submit(in DrawItem item) => Submit(device.Meshes[item.Mesh], item.Part);

    public void Submit(Mesh mesh) => Submit(device.Meshes[mesh], mesh.Part(0));

    public void Submit(GpuMesh mesh, MeshPart part)
    {
        mesh.Draw(part);
        Triangles += part.IndexCount / 3;
        Draws++;
        // Counts on from the present total, so one large mesh causes a single start: after 30000
        // triangles the next is due at 42000.
        if (Triangles >= nextStart)
        {
            nextStart = Triangles + TrianglesBetweenStarts;
            GpuDevice.StartDrawing();
        }
    }

    private void SupplyGlows(ShaderProgram program, in GlowRun run)
    {
        if (run.Renderer is not { } renderer)
        {
            return;
        }

        // Only the run's own slots are refreshed. Lower entries are sent too and may hold values
        // from earlier items, which no vertex of this run looks up. Last has to stay below
        // GlowRun.MostSlots, or the array overflows.
        for (var slot = run.First; slot <= run.Last; slot++)
        {
            glows[slot] = GlowOf(renderer.ShownMaterial(slot));
        }

        program.Set(Uniform.Glows, glows.AsSpan(0, run.Last + 1));
    }

    private static Vector3 GlowOf(Material material) => material.Emission.Emitted() * LitLamp;

    private static ShaderKind KindOf(Material material) => material.Shading switch
    {
        Shading.Unlit => ShaderKind.Unlit,
        Shading.Water => ShaderKind.Water,
        Shading.Coated => ShaderKind.Coated,
        Shading.PolishedFloor => ShaderKind.Floor,
        _ => ShaderKind.Matte,
    };

    private static ShaderFeatures When(bool isWanted, ShaderFeatures feature) => isWanted ? feature : ShaderFeatures.None;

    /// <summary>
    /// Features are limited to what each kind of shading uses, so a matte setting on a coated
    /// material selects nothing. LampMapped only ever comes together with LightMapped.
    /// </summary>
    private ShaderFeatures FeaturesOf(Material material) =>
        When(material.Blending == Blending.Cutout, ShaderFeatures.Cutout) | material.Shading switch
        {
            Shading.Coated => When(view.Air.IsStudio, ShaderFeatures.Studio),
            Shading.Matte => When(material.SelfLight > 0, ShaderFeatures.Glowing)
                | When(material.Emission.Displayed() != Vector3.Zero, ShaderFeatures.Emitting)
                | When(material.EmissionTexture is not null, ShaderFeatures.EmissionMapped)
                | When(material.LightMap is not null, ShaderFeatures.LightMapped)
                | When(material is { LightMap: not null, LightMapStrength: > 0 }, ShaderFeatures.LampMapped)
                | When(GlossOf(material) > FaintestGloss, ShaderFeatures.Glossy),
            _ => ShaderFeatures.None,
        };

    /// <summary>
    /// Rain changes only materials that have some gloss of their own; at gloss 0 a surface stays
    /// dry.
    /// </summary>
    private float WetnessOf(Material material) => material.Gloss > 0 ? view.Air.Wetness : 0;

    /// <summary>
    /// The stronger of the two, not their sum: gloss 0.05 at wetness 0.6 gives 0.6, enough to turn
    /// on Glossy.
    /// </summary>
    private float GlossOf(Material material) => MathF.Max(material.Gloss, WetnessOf(material));

    private void SetShading(ShaderProgram program, in DrawItem item)
    {
        var material = item.Material;
        if (material.Shading == Shading.Coated)
        {
            // A mesh with finishes of its own sends -1 in place of the material's finish.
            program.Set(Uniform.WholeFinish, item.Mesh.Finishes.Length > 0 ? -1 : (float)material.Finish);
            program.Set(Uniform.Stripes, new Vector4(material.StripeColor.Linear(), material.StripeWidth));
            footings.Supply(program, item.Place);
        }
        else if (material.Shading == Shading.Matte)
        {
            var area = material.LightMapArea;
            // Falls from 1 when dry to 0.55 at wetness 1.
            var dryness = 1 - 0.45f * WetnessOf(material);
            program.Set(Uniform.Matte, new Vector4(material.SelfLight, material.LightMapStrength, GlossOf(material), dryness));
            program.Set(Uniform.LightMapArea, new Vector4(area.X, area.Y, 1 / area.Z, 1 / area.W));
            device.Bind(TextureSlot.EmissionMap, material.EmissionTexture);
            device.Bind(TextureSlot.LightMap, material.LightMap);
        }

        // The height of the pose's origin, relative to the eye. The second value is one over the
        // height from there to the top of the box, taken as at least 1 so that flat items do not
        // divide by zero: a foot at -2 and a top at 8 give 0.1.
        var foot = item.Place.Pose.Translation.Y;
        program.Set(Uniform.BackdropHaze, new Vector2(foot, 1 / MathF.Max(1, item.Place.Center.Y + item.Place.Extents.Y - foot)));
    }
}
