namespace TUVA.Desktop.Rendering;

/// <summary>
/// What every pass of one frame shares: the camera, the air and the sun's shadow. The passes work relative to
/// <see cref="Eye"/>, which keeps floats precise however far from the origin the camera is.
/// </summary>
internal sealed class View
{
    private const float BackdropNear = 20;
    private const float BackdropFar = 8000;

    /// <summary>The radiance of a sun of intensity 1.</summary>
    private const float FullSun = 0.85f;

    /// <summary>The density at which a cloud begins, in a clear sky and under full cover.</summary>
    private const float ClearSkyDensity = 0.86f, OvercastDensity = 0.05f;

    private static readonly Atmosphere FairWeather = new();

    private Matrix4x4 nearProjection;
    private Matrix4x4 backdropProjection;
    private Matrix4x4 shadowProjection;
    private Vector2 shadowTexel;
    private bool isOnBackdrop;

    public RenderScene Scene { get; private set; } = null!;

    public Camera Camera { get; private set; } = null!;

    public Atmosphere Air { get; private set; } = FairWeather;

    public QualityProfile Profile { get; private set; } = QualityProfile.Of(QualityLevel.Medium);

    public Vector3 Eye { get; private set; }

    public Vector3 Right { get; private set; }

    public Vector3 Up { get; private set; }

    public Vector3 Forward { get; private set; }

    public Frustum Frustum { get; private set; }

    /// <summary>From a point on the screen, -1 to 1 each way, to the direction in which it looks.</summary>
    public Matrix4x4 ScreenToSight { get; private set; }

    /// <summary>The light on something that has no particular facing, such as smoke.</summary>
    public Vector3 Daylight { get; private set; }

    /// <summary>1 in the dark, 0 when the daylight drowns lamps out.</summary>
    public float Darkness { get; private set; }

    /// <summary>Changes whenever the shared uniforms do, so that each program is given them only once.</summary>
    public long Stamp { get; private set; }

    private Vector3 SunLight => Air.SunColor.Linear() * Air.SunIntensity * FullSun;

    public void Begin(RenderScene scene, Camera camera)
    {
        (Scene, Camera) = (scene, camera);
        Air = scene.Atmospheres.Count > 0 ? scene.Atmospheres[^1] : FairWeather;
        Profile = QualityProfile.Of(Quality.Level);
        Daylight = Air.AmbientSky.Linear() + SunLight * 0.6f;
        Darkness = Air.IsStudio ? 1 : Math.Clamp((0.62f - Daylight.Y) * 2.5f, 0, 1);
        Aim(camera, scene.ViewSize.X / scene.ViewSize.Y);
        UseBackdropDepth(false);
    }

    public void UseBackdropDepth(bool isOn)
    {
        isOnBackdrop = isOn;
        Stamp++;
    }

    /// <param name="projection">To the shadow map's uv and depth.</param>
    /// <param name="texel">The size of one of its texels in metres, and in uv.</param>
    public void UseShadowMap(in Matrix4x4 projection, Vector2 texel)
    {
        (shadowProjection, shadowTexel) = (projection, texel);
        Stamp++;
    }

    public void Supply(ShaderProgram program)
    {
        if (program.ViewStamp == Stamp)
        {
            return;
        }

        program.ViewStamp = Stamp;
        program.Set(Uniform.ViewProjection, isOnBackdrop ? backdropProjection : nearProjection);
        program.Set(Uniform.Eye, Eye);
        program.Set(Uniform.Seconds, (float)Time.Now);
        program.Set(Uniform.ShadowProjection, shadowProjection);
        program.Set(Uniform.ShadowTexel, shadowTexel.X);
        program.Set(Uniform.ShadowSoftness, shadowTexel.Y * 0.6f);
        SupplyAir(program);
    }

    private void SupplyAir(ShaderProgram program)
    {
        var cloudDensity = float.Lerp(ClearSkyDensity, OvercastDensity, Air.CloudCover);
        program.Set(Uniform.SunDirection, Air.SunDirection);
        program.Set(Uniform.SunLight, SunLight);
        program.Set(Uniform.SunLook, new Vector4(Air.SunColor.Displayed(), Air.Stars));
        program.Set(Uniform.AmbientSky, Air.AmbientSky.Linear());
        program.Set(Uniform.AmbientGround, Air.AmbientGround.Linear());
        program.Set(Uniform.ZenithColour, Air.Zenith.Displayed());
        program.Set(Uniform.HorizonColour, Air.Horizon.Displayed());
        program.Set(Uniform.LandColour, Air.Land.Linear());
        program.Set(Uniform.CloudLook, new Vector4(Air.CloudColor.Displayed(), cloudDensity));
        program.Set(Uniform.FogRamp, new Vector3(Air.FogStart, 1 / MathF.Max(Air.FogEnd - Air.FogStart, 1), 1 / Camera.FarClip));
    }

    private void Aim(Camera camera, float aspect)
    {
        var pose = camera.Owner;
        (Eye, Right, Up, Forward) = (pose.Position, pose.Right, pose.Up, pose.Forward);
        var turn = Matrix4x4.CreateFromQuaternion(pose.Rotation);
        var lens = camera.Projection(aspect, camera.NearClip, camera.FarClip);
        nearProjection = Matrix4x4.Transpose(turn) * lens;
        backdropProjection = Matrix4x4.Transpose(turn) * camera.Projection(aspect, BackdropNear, BackdropFar);
        Frustum = new Frustum(nearProjection);

        var spread = camera.IsOrthographic ? Vector3.Zero : new Vector3(1 / lens.M11, 1 / lens.M22, 1);
        ScreenToSight = Matrix4x4.CreateTranslation(new Vector3(-camera.LensShift, 0))
            * Matrix4x4.CreateScale(spread) * Matrix4x4.CreateTranslation(Vector3.UnitZ) * turn;
    }
}
