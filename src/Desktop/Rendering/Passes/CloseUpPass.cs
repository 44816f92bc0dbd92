using Rlgl = Raylib_cs.Rlgl;

namespace TUVA.Desktop.Rendering;

/// <summary>
/// In a showroom every spoke and shut line is stared at, and blurring edges is not enough. So the part of the picture that
/// holds the bodywork is drawn again with four samples a pixel, which even a software rasteriser can afford.
/// </summary>
internal sealed class CloseUpPass(GpuDevice device, View view) : IDisposable
{
    private const int Scale = 2;

    private readonly RenderTarget enlarged = new(RenderTarget.Layout.ColorAndDepth);
    private Vector2 least;
    private Vector2 most;

    /// <summary>Finds the pixels that the bodywork covers.</summary>
    public void Frame(DrawList bodywork)
    {
        (least, most) = (view.Scene.ViewSize, Vector2.Zero);
        for (int i = 0; i < bodywork.Count; i++)
        {
            Bounds box = bodywork[i].Mesh.Bounds;
            for (int corner = 0; corner < 8; corner++)
            {
                Vector3 point = box.Min + box.Size * new Vector3(corner & 1, corner >> 1 & 1, corner >> 2);
                Include(view.Camera.WorldToScreen(Vector3.Transform(point, bodywork[i].Place.Pose) + view.Eye));
            }
        }

        least = Vector2.Clamp(Vector2.Truncate(least), Vector2.Zero, view.Scene.ViewSize);
        most = Vector2.Clamp(Vector2.Truncate(most) + Vector2.One, least, view.Scene.ViewSize);
    }

    /// <summary>Binds the enlarged picture, of which only the framed part is drawn.</summary>
    public void Begin()
    {
        enlarged.Bind((int)view.Scene.ViewSize.X * Scale, (int)view.Scene.ViewSize.Y * Scale);
        Clip(Scale);
    }

    /// <summary>Shrinks the framed part into whatever is bound now.</summary>
    public void Paste()
    {
        Clip(1);
        Rlgl.DisableDepthTest();
        GpuDevice.SetBlending(Blending.Opaque);
        GpuDevice.Bind(TextureSlot.Picture, enlarged.TextureId);
        device.Use(ShaderKind.Finish);
        device.CoverScreen();
        Rlgl.DisableScissorTest();
    }

    /// <summary>Gives the memory back; the next <see cref="Begin"/> takes it again.</summary>
    public void Dispose() => enlarged.Dispose();

    private void Include(Vector3 seen)
    {
        bool isBehind = seen.Z < view.Camera.NearClip;
        least = isBehind ? Vector2.Zero : Vector2.Min(least, seen.AsVector2());
        most = isBehind ? view.Scene.ViewSize : Vector2.Max(most, seen.AsVector2());
    }

    private void Clip(int scale)
    {
        Vector2 corner = new Vector2(least.X, view.Scene.ViewSize.Y - most.Y) * scale;
        Vector2 size = (most - least) * scale;
        Rlgl.EnableScissorTest();
        Rlgl.Scissor((int)corner.X, (int)corner.Y, (int)size.X, (int)size.Y);
    }
}
