namespace TUVA.Desktop.Rendering;

/// <summary>Draws the sun's shadow map over the ground just ahead of the camera.</summary>
internal sealed unsafe class ShadowPass(GpuDevice device, View view, SurfacePainter painter) : IDisposable
{
    /// <summary>Metres towards and away from the sun within which things cast and take shadows.</summary>
    private const float Depth = 150;

    /// <summary>Metres along a side of the map in a showroom, where there is only the car to cover.</summary>
    private const float StudioSpan = 20;

    private const float FaintestSun = 0.2f;

    private static readonly Matrix4x4 ClipToTexture =
        Matrix4x4.CreateScale(0.5f) * Matrix4x4.CreateTranslation(new Vector3(0.5f));

    private readonly RenderTarget map = new(RenderTarget.Layout.Shadow);
    private Matrix4x4 projection;

    /// <summary>Places the map for this frame and returns what it covers, or null when there are no shadows.</summary>
    public Frustum? Aim()
    {
        if (!view.Camera.DrawsShadows || view.Air.SunIntensity < FaintestSun)
        {
            return null;
        }

        var span = view.Air.IsStudio ? StudioSpan : view.Profile.ShadowSpan;
        var texel = span / view.Profile.ShadowMapSize;
        var turn = Matrix4x4.CreateLookToLeftHanded(Vector3.Zero, -view.Air.SunDirection, new Vector3(0.01f, 1, 0.01f));

        // A low sun sees the ground foreshortened, so the same stretch of it needs less of the map's height.
        var size = new Vector3(span, span * Math.Clamp(view.Air.SunDirection.Y + 0.2f, 0.45f, 1), 2 * Depth);

        // Moving by whole texels keeps the shadows' edges from crawling.
        var step = size / view.Profile.ShadowMapSize;
        var eye = Vector3.Transform(view.Eye, turn);
        var center = Vector3.Round((eye + Vector3.Transform(view.Forward * span * 0.36f, turn)) / step) * step;
        projection = turn * Matrix4x4.CreateTranslation(eye - center) * Matrix4x4.CreateScale(new Vector3(2) / size);
        view.UseShadowMap(projection * ClipToTexture, new Vector2(texel, 1f / view.Profile.ShadowMapSize));
        return new Frustum(projection);
    }

    public void Draw(DrawList casters)
    {
        GpuDevice.Bind(TextureSlot.ShadowMap, 0);
        map.Bind(view.Profile.ShadowMapSize, view.Profile.ShadowMapSize);
        GpuDevice.Clear();
        Gl.DepthRange(0, 1);
        Gl.Enable(Gl.PolygonOffsetFill);
        Gl.PolygonOffset(1.5f, 2000);
        for (var i = 0; i < casters.Count; i++)
        {
            DrawCaster(casters[i]);
        }

        Gl.Disable(Gl.PolygonOffsetFill);
        GpuDevice.Bind(TextureSlot.ShadowMap, map.TextureId);
    }

    public void Dispose() => map.Dispose();

    private void DrawCaster(in DrawItem item)
    {
        var holes = item.Material.Blending == Blending.Cutout ? item.Material.Texture : null;
        var program = device.Use(ShaderKind.Depth, holes is null ? ShaderFeatures.None : ShaderFeatures.Cutout);
        program.Set(Uniform.Model, item.Place.Pose * projection);
        device.Bind(TextureSlot.Picture, holes);
        GpuDevice.SetCulling(item.Material.IsTwoSided, item.Place.IsMirrored);
        painter.Submit(item);
    }
}
