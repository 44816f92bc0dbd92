using Rlgl = Raylib_cs.Rlgl;

namespace TUVA.Desktop.Rendering;

/// <summary>
/// In a showroom every spoke and shut line is stared at, and blurring edges is not enough. So the part of the picture that
/// holds the bodywork is drawn again with four samples a pixel, which even a software rasteriser can afford.
/// </summary>
internal sealed class CloseUpPass(GpuDevice device, View view) : IDisposable
{
    private const int Scale = 2;
    private const int SizeStep = 128;

    private readonly RenderTarget enlarged = new(RenderTarget.Layout.ColorAndDepth);
    private Vector2 least;
    private Vector2 most;

    /// <summary>The framed part's lower left corner, in pixels from the screen's.</summary>
    private Vector2 Corner => new(least.X, view.Scene.ViewSize.Y - most.Y);

    /// <summary>Finds the pixels that the bodywork covers.</summary>
    public void Frame(DrawList bodywork)
    {
        (least, most) = (view.Scene.ViewSize, Vector2.Zero);
        for (var i = 0; i < bodywork.Count; i++)
        {
            var box = bodywork[i].Mesh.Bounds;
            for (var corner = 0; corner < 8; corner++)
            {
                var point = box.Min + box.Size * new Vector3(corner & 1, corner >> 1 & 1, corner >> 2);
                Include(view.Camera.WorldToScreen(Vector3.Transform(point, bodywork[i].Place.Pose) + view.Eye));
            }
        }

        least = Vector2.Clamp(Vector2.Truncate(least), Vector2.Zero, view.Scene.ViewSize);
        most = Vector2.Clamp(Vector2.Truncate(most) + Vector2.One, least, view.Scene.ViewSize);
    }

    /// <summary>Binds an enlarged picture of the framed part.</summary>
    public void Begin()
    {
        var needed = (most - least) * Scale;
        enlarged.Bind(Roomy(needed.X, enlarged.Width), Roomy(needed.Y, enlarged.Height));
        (var corner, var whole) = (-Corner * Scale, view.Scene.ViewSize * Scale);
        Rlgl.Viewport((int)corner.X, (int)corner.Y, (int)whole.X, (int)whole.Y);
        Rlgl.EnableScissorTest();
        Rlgl.Scissor(0, 0, (int)needed.X, (int)needed.Y);
    }

    /// <summary>Shrinks the framed part into whatever is bound now.</summary>
    public void Paste()
    {
        Rlgl.Scissor((int)Corner.X, (int)Corner.Y, (int)(most.X - least.X), (int)(most.Y - least.Y));
        Rlgl.Viewport((int)Corner.X, (int)Corner.Y, enlarged.Width / Scale, enlarged.Height / Scale);
        Rlgl.DisableDepthTest();
        GpuDevice.SetBlending(Blending.Opaque);
        GpuDevice.Bind(TextureSlot.Picture, enlarged.TextureId);
        device.Use(ShaderKind.Finish);
        device.CoverScreen();
        Rlgl.DisableScissorTest();
        Rlgl.Viewport(0, 0, (int)view.Scene.ViewSize.X, (int)view.Scene.ViewSize.Y);
    }

    /// <summary>Gives the memory back; the next <see cref="Begin"/> takes it again.</summary>
    public void Dispose() => enlarged.Dispose();

    /// <summary>
    /// The picture only ever grows, and in steps, so that a turning car does not have it made anew every frame.
    /// </summary>
    private static int Roomy(float needed, int present) => Math.Max(present, ((int)needed / SizeStep + 1) * SizeStep);

    private void Include(Vector3 seen)
    {
        var isBehind = seen.Z < view.Camera.NearClip;
        least = isBehind ? Vector2.Zero : Vector2.Min(least, seen.AsVector2());
        most = isBehind ? view.Scene.ViewSize : Vector2.Max(most, seen.AsVector2());
    }
}
