namespace TUVA.Desktop.Rendering;

/// <summary>Draws a world's <see cref="RenderScene"/> as its front camera sees it.</summary>
internal sealed unsafe class SceneRenderer : IDisposable
{
    /// <summary>The share of the depth buffer that lies before the backdrops.</summary>
    private const double NearDepth = 0.97;

    private const int FramesBetweenSweeps = 120;

    private readonly GpuDevice device = new();
    private readonly View view = new();
    private readonly VisibleSet visible;
    private readonly SurfacePainter painter;
    private readonly ShadowPass shadows;
    private readonly SkyPass sky;
    private readonly FloorPass floors;
    private readonly GroundPatchPass groundPatches;
    private readonly HazePass haze;
    private readonly SpritePass sprites;
    private readonly GizmoPass gizmos;
    private readonly CloseUpPass closeUp;
    private readonly PostPass post;
    private readonly ShaderWarmUp warmUp;
    private long frames;

    /// <param name="font">What world texts are set in.</param>
    /// <param name="reachingScreen">Runs once a frame, just before the screen itself is drawn on.</param>
    public SceneRenderer(Font font, Action reachingScreen)
    {
        visible = new VisibleSet(device.Meshes);
        painter = new SurfacePainter(device, view);
        shadows = new ShadowPass(device, view, painter);
        sky = new SkyPass(device, view);
        floors = new FloorPass(painter);
        groundPatches = new GroundPatchPass(view, painter);
        haze = new HazePass(view, painter);
        sprites = new SpritePass(view, painter, font);
        gizmos = new GizmoPass(view, painter);
        closeUp = new CloseUpPass(device, view);
        post = new PostPass(device, view, reachingScreen);
        warmUp = new ShaderWarmUp(view, painter);
    }

    /// <summary>What the last frame took, over all its passes.</summary>
    public FrameCost Cost => new(painter.Triangles, painter.Draws, device.Meshes.Count, device.Textures.Count);

    public void Draw(RenderScene scene, Camera camera)
    {
        view.Begin(scene, camera);
        var sunSees = shadows.Aim();
        visible.Gather(view, sunSees);
        painter.Begin(sunSees);
        if (sunSees is not null)
        {
            shadows.Draw(visible.Casters);
        }

        if (post.Smoothing == Smoothing.CloseUp && visible.Bodywork.Count > 0)
        {
            DrawWithCloseUp();
        }
        else
        {
            closeUp.Dispose();
            post.Begin();
            DrawPasses(visible.Bodywork);
        }

        warmUp.Continue(hasShadows: sunSees is not null);
        post.End();
        scene.GizmoLines.Clear();
        device.Release();
        if (++frames % FramesBetweenSweeps == 0)
        {
            FreeUnused(scene);
        }
    }

    /// <summary>Frees all that was kept for the scene that has just ended.</summary>
    public void ForgetScene()
    {
        shadows.Dispose();
        closeUp.Dispose();
        post.Dispose();
        device.Meshes.Clear();
        device.Textures.Clear();

        // A road shares few programs with the showroom, but nearly all with the next road.
        if (view.Air.IsStudio)
        {
            device.ForgetPrograms();
        }
    }

    public void Dispose()
    {
        shadows.Dispose();
        sprites.Dispose();
        gizmos.Dispose();
        closeUp.Dispose();
        post.Dispose();
        device.Dispose();
    }

    private void DrawWithCloseUp()
    {
        post.Begin();
        DrawPasses(DrawList.Empty);
        closeUp.Frame(visible.Bodywork);
        closeUp.Begin();
        DrawPasses(visible.Bodywork);
        post.Begin();
        closeUp.Paste();
    }

    private void DrawPasses(DrawList bodywork)
    {
        sky.Clear();
        sky.BindClouds();
        UseBackdropDepth(false);
        if (visible.Floors.Count > 0)
        {
            floors.Draw(visible.Floors, visible.Bodywork);
        }

        painter.Draw(visible.NearGround);
        GpuDevice.StartDrawing();
        painter.Draw(visible.Scenery);
        groundPatches.Draw();
        GpuDevice.StartDrawing();
        painter.Draw(bodywork);

        // Backdrops and sky spread evenly over the screen, so after the bodywork they keep all of a software rasteriser's
        // threads busy while some fill in the few costly tiles that the nearest cars cover.
        UseBackdropDepth(true);
        painter.Draw(visible.Backdrops);
        sky.Draw();
        painter.Draw(visible.BlendedBackdrops);
        UseBackdropDepth(false);
        painter.Draw(visible.Blended);
        haze.Draw();
        sprites.Draw();
        gizmos.Draw();
    }

    private void UseBackdropDepth(bool isOn)
    {
        view.UseBackdropDepth(isOn);
        Gl.DepthRange(isOn ? NearDepth : 0, isOn ? 1 : NearDepth);
    }

    /// <summary>
    /// Sends the textures that the scene wears to the graphics card before they are drawn, so that the pixels which need
    /// not stay can be collected at once rather than linger through play.
    /// </summary>
    public void SendTextures(RenderScene scene) => WantWorn(scene, sends: true);

    /// <summary>A mesh is quickly sent again; a texture is not, so it is kept while anything in the scene wears it.</summary>
    private void FreeUnused(RenderScene scene)
    {
        WantWorn(scene, sends: false);
        device.Meshes.Sweep();
        device.Textures.Sweep();
    }

    /// <summary>Spares every texture that the scene wears from the next sweep, and sends those not yet sent if asked.</summary>
    private void WantWorn(RenderScene scene, bool sends)
    {
        foreach (var renderer in scene.Meshes)
        {
            foreach (var material in renderer.Materials)
            {
                foreach (var texture in (ReadOnlySpan<Texture?>)[material.Texture, material.EmissionTexture, material.LightMap])
                {
                    if (sends && texture is not null)
                    {
                        _ = device.Textures[texture];
                    }
                    else
                    {
                        device.Textures.Keep(texture);
                    }
                }
            }
        }
    }
}
