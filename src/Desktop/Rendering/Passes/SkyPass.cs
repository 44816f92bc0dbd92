using Rlgl = Raylib_cs.Rlgl;

namespace TUVA.Desktop.Rendering;

/// <summary>
/// Fills whatever is still empty with sky, sun, stars and drifting clouds. Below the horizon the sky is only the horizon's
/// colour, so the picture starts in it and the sky is drawn above the horizon alone: a software rasteriser then spends nothing
/// on the half of the screen that the ground hides.
/// </summary>
internal sealed class SkyPass(GpuDevice device, View view)
{
    /// <summary>Pixels kept beyond the horizon, for the rounding of the sight between the corners of the screen.</summary>
    private const int Margin = 2;

    private readonly Texture clouds = CloudTexture.Make();

    /// <summary>
    /// The showroom's backdrop is the same gradient all over, but dithered, so it is drawn everywhere; its close-ups keep
    /// their own clipping too.
    /// </summary>
    private bool IsCut => !view.Air.IsStudio;

    /// <summary>Starts the picture: with empty depth, and in the horizon's colour wherever the sky is not drawn.</summary>
    public void Clear()
    {
        if (IsCut)
        {
            GpuDevice.Clear(view.Air.Horizon.Displayed());
        }
        else
        {
            GpuDevice.Clear();
        }
    }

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
        if (!IsCut)
        {
            device.CoverScreen();
        }
        else if (AboveHorizon(view.ScreenToSight, GpuDevice.Viewport()) is var (x, y, width, height))
        {
            Rlgl.EnableScissorTest();
            Rlgl.Scissor(x, y, width, height);
            device.CoverScreen();
            Rlgl.DisableScissorTest();
        }
    }

    /// <summary>
    /// The box of the viewport's pixels in which some sight from the eye rises above the horizon; null if none does.
    /// </summary>
    private static (int X, int Y, int Width, int Height)? AboveHorizon(
        Matrix4x4 screenToSight, (int X, int Y, int Width, int Height) viewport)
    {
        // A sight's rise is linear across the screen, so the sky is the screen cut by a straight line: the box round the
        // corners that rise and the points where the edges cross the horizon.
        ReadOnlySpan<Vector2> corners = [new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)];
        var (least, most) = (new Vector2(float.PositiveInfinity), new Vector2(float.NegativeInfinity));
        for (var i = 0; i < corners.Length; i++)
        {
            var (from, to) = (corners[i], corners[(i + 1) % corners.Length]);
            var (rise, nextRise) = (Rise(from), Rise(to));
            if (rise > 0)
            {
                (least, most) = (Vector2.Min(least, from), Vector2.Max(most, from));
            }

            if (rise > 0 != nextRise > 0)
            {
                var crossing = Vector2.Lerp(from, to, rise / (rise - nextRise));
                (least, most) = (Vector2.Min(least, crossing), Vector2.Max(most, crossing));
            }
        }

        if (least.X > most.X)
        {
            return null;
        }

        var (left, bottom) = (Pixel(least.X, viewport.Width, -Margin), Pixel(least.Y, viewport.Height, -Margin));
        var (right, top) = (Pixel(most.X, viewport.Width, Margin), Pixel(most.Y, viewport.Height, Margin));
        return (viewport.X + left, viewport.Y + bottom, right - left, top - bottom);

        static int Pixel(float place, int pixels, int margin) =>
            Math.Clamp((int)MathF.Floor((place + 1) / 2 * pixels) + margin, 0, pixels);

        float Rise(Vector2 point) => point.X * screenToSight.M12 + point.Y * screenToSight.M22 + screenToSight.M42;
    }
}
