namespace TUVA.Desktop.Rendering;

/// <summary>Fills whatever is still empty with sky, sun, stars and drifting clouds.</summary>
internal sealed class SkyPass(GpuDevice device, View view)
{
    private readonly Texture clouds = CloudTexture.Make();

    /// <summary>Bodywork and water read the clouds too, so they are bound for the whole frame.</summary>
    public void BindClouds() => device.Bind(TextureSlot.Clouds, clouds);

    public void Draw()
    {
        var features = view.Air switch
        {
            { IsStudio: true } => ShaderFeatures.Studio,
            { Stars: > 0 } => ShaderFeatures.Glowing,
            _ => ShaderFeatures.None,
        };
        var program = device.Use(ShaderKind.Sky, features);
        view.Supply(program);
        program.Set(Uniform.Model, view.ScreenToSight);
        GpuDevice.SetBlending(Blending.Opaque);
        GpuDevice.SetDepthWriting(false);
        device.CoverScreen();
    }
}
