namespace TUVA.Race;

/// <summary>Dims the flare of the light on its object as the camera leaves the beam or draws away.</summary>
public sealed class MZ_LensFlareAdjuster : Component
{
    /// <summary>Degrees off the beam at which the flare is gone.</summary>
    private const float FadeAngle = 100;

    /// <summary>Metres at which a flare just off the beam has its set brightness.</summary>
    private const float FullBrightnessDistance = 8 / 3f;

    public float flareBrightness = 1.5f;
    public float finalFlareBrightness;
    public bool useAngle = true;

    private Light? lightSource;
    private LensFlare? lensFlare_SRP;

    protected override void OnFirstFrame() => (lightSource, lensFlare_SRP) = (Get<Light>(), Get<LensFlare>());

    protected override void OnFrame()
    {
        if (Camera.Main is not { } camera || lightSource is null || lensFlare_SRP is null)
        {
            return;
        }

        var toCamera = camera.Owner.Position - Owner.Position;
        var angle = useAngle ? Vectors.Angle(Owner.Forward, toCamera) : 0;
        var share = Maths.Approximately(angle, 0) ? 1 : (1 - angle / FadeAngle) * FullBrightnessDistance / toCamera.Length();
        finalFlareBrightness = MathF.Max(0, share * flareBrightness);
        lensFlare_SRP.Intensity = finalFlareBrightness * lightSource.Intensity;
    }
}
