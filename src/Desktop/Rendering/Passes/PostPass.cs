using Rlgl = Raylib_cs.Rlgl;

namespace TUVA.Desktop.Rendering;

/// <summary>Catches the scene in a texture when it needs smoothing or bloom, and brings it to the screen.</summary>
/// <param name="reachingScreen">
/// Runs just before the screen itself is drawn on. A scene caught in a texture reaches it only at the end, so the frame
/// before can be shown while this one is drawn.
/// </param>
internal sealed class PostPass(GpuDevice device, View view, Action reachingScreen) : IDisposable
{
    private const int BloomShrink = 4;

    /// <summary>The most pixels that are drawn when supersampling.</summary>
    private const float SupersampleBudget = 3840 * 2160;

    private readonly RenderTarget scene = new(RenderTarget.Layout.ColorAndDepth);
    private readonly RenderTarget bloom = new(RenderTarget.Layout.Color);
    private readonly RenderTarget halfBlurred = new(RenderTarget.Layout.Color);

    public Smoothing Smoothing
    {
        get
        {
            if (!view.Profile.SmoothsEdges)
            {
                return Effects is null ? Smoothing.None : Smoothing.Blurred;
            }

            if (4 * Width * Height > SupersampleBudget)
            {
                return Smoothing.Blurred;
            }

            return !Gl.IsSoftware ? Smoothing.Supersampled : view.Air.IsStudio ? Smoothing.CloseUp : Smoothing.Blurred;
        }
    }

    private int Width => (int)view.Scene.ViewSize.X;

    private int Height => (int)view.Scene.ViewSize.Y;

    private PostProcessing? Effects => view.Scene.PostProcessing.Count > 0 ? view.Scene.PostProcessing[^1] : null;

    private bool IsNeeded => Effects is not null || Smoothing is Smoothing.Blurred or Smoothing.Supersampled;

    /// <summary>Binds whatever the scene is to be drawn into.</summary>
    public void Begin()
    {
        if (IsNeeded)
        {
            var scale = Smoothing == Smoothing.Supersampled ? 2 : 1;
            scene.Bind(Width * scale, Height * scale);
        }
        else
        {
            reachingScreen();
            RenderTarget.BindScreen(Width, Height);
        }
    }

    public void End()
    {
        if (!IsNeeded)
        {
            return;
        }

        Rlgl.DisableDepthTest();
        GpuDevice.SetBlending(Blending.Opaque);
        var features = Smoothing == Smoothing.Blurred ? ShaderFeatures.Smoothed : ShaderFeatures.None;
        if (Effects is not null)
        {
            DrawBloom();
            features |= ShaderFeatures.Glowing;
        }

        reachingScreen();
        RenderTarget.BindScreen(Width, Height);
        var program = device.Use(ShaderKind.Finish, features);
        program.Set(Uniform.Grade, new Vector2(Effects?.Bloom ?? 0, Effects?.Vignette ?? 0));
        Filter(program, scene, scene.Stride);
    }

    public void Dispose()
    {
        scene.Dispose();
        bloom.Dispose();
        halfBlurred.Dispose();
    }

    private void DrawBloom()
    {
        (var width, var height) = (Math.Max(1, Width / BloomShrink), Math.Max(1, Height / BloomShrink));
        bloom.Bind(width, height);
        Filter(device.Use(ShaderKind.Bright), scene, bloom.Stride / BloomShrink);
        halfBlurred.Bind(width, height);
        Filter(device.Use(ShaderKind.Blur), bloom, bloom.Stride * Vector2.UnitX);
        bloom.Bind(width, height);
        Filter(device.Use(ShaderKind.Blur), halfBlurred, bloom.Stride * Vector2.UnitY);
        GpuDevice.Bind(TextureSlot.EmissionMap, bloom.TextureId);
    }

    private void Filter(ShaderProgram program, RenderTarget source, Vector2 stride)
    {
        GpuDevice.Bind(TextureSlot.Picture, source.TextureId);
        program.Set(Uniform.Stride, stride);
        device.CoverScreen();
    }
}
