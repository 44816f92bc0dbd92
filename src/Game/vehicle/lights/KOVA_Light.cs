/*
 * Drives one lamp's light source, glowing materials and lens flare from the switches in the car's
 * KOVA_Lights. Each frame OnFrame picks a target intensity, fades the light towards it, and then
 * derives glow and flare from the light's present intensity, so these two must come after the
 * fade. Collisions wear down strength until the lamp breaks, which forces the target to 0 until
 * OnRepair. The lamp registers itself with the car's lights when it takes its slot.
 */
namespace TUVA.Vehicle;

/// <summary>
/// One lamp of a car. It fades towards what the car's switches ask of its kind, and goes dark when it is smashed.
/// </summary>
public sealed class KOVA_Light : KOVA_Component
{
    /// <summary>Intensity of a brake lamp that stands in for a missing tail lamp.</summary>
    private const float TailGlow = 0.3f;

    /// <summary>
    /// Multiplies smoothness and the frame time into the share of the gap closed per frame: with
    /// smoothness 0.5, a frame of 0.01 s closes half of it.
    /// </summary>
    private const float FadeRate = 100;
    private const float DamagePerImpulse = 20;

    /// <summary>Degrees off its axis beyond which a lamp does not flare.</summary>
    private const float FlareAngle = 100;

    /// <summary>Metres from which a lamp seen almost head-on flares with <see cref="flareBrightness"/>.</summary>
    private const float FlareDistance = 8 / 3f;

    public LightType lightType;
    public LightRenderMode lightRendererMode;

    /// <summary>Keeps <see cref="lightRendererMode"/> whatever the settings say.</summary>
    public bool overrideRenderMode;

    public float intensity = 1;
    public float smoothness = 0.5f;

    public MeshRenderer? emissiveRenderer;
    public int emissiveMaterialIndex;

    [Transient]
    public Material? emissiveMaterial;

    /// <summary>The glow at intensity 1.</summary>
    public Color emissiveColor = Color.White;

    /// <summary>
    /// Tints the glow and the flare by the light's colour, so that a chosen headlight colour is seen on the car.
    /// </summary>
    public bool glowsInLightColor;

    public KOVA_EmissiveRenderer[] additionalEmissiveRenderers = [];

    public bool useLensFlares = true;
    public LensFlare? lensFlare_SRP;
    public float flareBrightness = 1.5f;
    public float finalFlareBrightness;

    /// <summary>
    /// What is left before the lamp breaks, which happens at breakPoint or below and not only at 0.
    /// </summary>
    public float strength = 100;
    public int breakPoint = 35;
    /// <summary>
    /// The strength that a repair restores; the first frame overwrites it with the value strength
    /// has by then.
    /// </summary>
    public float orgStrength = 100;
    public bool broken;

    private Camera? mainCam;
    private Light? lightSource;

    public enum LightType
    {
        Headlight_LowBeam,
        Headlight_HighBeam,
        Brakelight,
        Taillight,
        Reverselight,
        IndicatorLeftLight,
        IndicatorRightLight,
    }

    /// <summary>
    /// Fetched or added on first use and then cached, so reading it can add a Light to the owner.
    /// </summary>
    public Light LightSource => lightSource ??= Owner.GetOrAdd<Light>();

    public Color GetLightColor() => LightSource.Color;

    public void SetLightColor(Color colour)
    {
        LightSource.Color = colour;
        if (glowsInLightColor)
        {
            // Only the flare needs setting here, because Glow reads the light's colour afresh each
            // frame.
            Get<LensFlare>()?.Color = colour;
        }
    }

    /// <summary>
    /// An impulse of 2 costs 40 strength. From 100, an impulse of 3.25 leaves 35, which meets the
    /// default breakPoint and breaks the lamp. Further hits on a broken lamp are ignored.
    /// </summary>
    public void OnCollision(float impulse)
    {
        if (Enabled && !broken)
        {
            strength = MathF.Max(strength - DamagePerImpulse * impulse, 0);
            broken = strength <= breakPoint;
        }
    }

    public void OnRepair()
    {
        if (Enabled)
        {
            broken = false;
            strength = orgStrength;
        }
    }

    public override void Reload()
    {
        finalFlareBrightness = 0;
        // Asks for an existing light instead of using LightSource, which would add one. Damage is
        // left as it is.
        if (Get<Light>() is { } source)
        {
            source.Intensity = 0;
        }
    }

    protected override void TakeSlot(KOVA_CarController car) => car.Lights?.RegisterLight(this);

    protected override void OnFirstFrame()
    {
        if (useLensFlares)
        {
            lensFlare_SRP = Get<LensFlare>();
        }

        orgStrength = strength;
        // High beams keep the mode they were given: IsVertexLight has no case for them and would
        // apply the indicator setting.
        if (!overrideRenderMode && lightType != LightType.Headlight_HighBeam)
        {
            lightRendererMode = IsVertexLight() ? LightRenderMode.PerVertex : LightRenderMode.PerPixel;
        }

        FindCamera();
        // Repeats the lookup so that a change of main camera is noticed without a search in every
        // frame.
        CallRepeating(1, 1, FindCamera);
    }

    protected override void OnFrame()
    {
        if (CarController.Lights is not { } switches)
        {
            return;
        }

        // A smashed lamp still fades out through the same step instead of cutting off at once.
        var target = broken ? 0 : TargetIntensity(switches);
        LightSource.Intensity = Maths.Lerp(LightSource.Intensity, target, Time.Delta * smoothness * FadeRate);
        LightSource.RenderMode = lightRendererMode;
        Glow();
        Flare();
    }

    private void FindCamera() => mainCam = Camera.Main;

    private bool IsVertexLight() => lightType switch
    {
        LightType.Headlight_LowBeam => KOVASettings.useHeadLightsAsVertexLights,
        LightType.Brakelight or LightType.Taillight => KOVASettings.useBrakeLightsAsVertexLights,
        LightType.Reverselight => KOVASettings.useReverseLightsAsVertexLights,
        _ => KOVASettings.useIndicatorLightsAsVertexLights,
    };

    /// <summary>
    /// Low beam and tail lamps share a switch. High beams may also need the low beams on, if
    /// highBeamWithLowBeamOnly is set. Indicators follow their own side or the hazards, but only in
    /// the lit phase of the blink that the car's lights share.
    /// </summary>
    private float TargetIntensity(KOVA_Lights switches)
    {
        var isOn = lightType switch
        {
            LightType.Headlight_LowBeam or LightType.Taillight => switches.lowBeamHeadlights,
            LightType.Headlight_HighBeam =>
                switches.highBeamHeadlights && (switches.lowBeamHeadlights || !switches.highBeamWithLowBeamOnly),
            LightType.Brakelight => switches.brakeLights,
            LightType.Reverselight => switches.reverseLights,
            LightType.IndicatorLeftLight => (switches.indicatorsLeft || switches.indicatorsAll) && switches.IsBlinkLit,
            _ => (switches.indicatorsRight || switches.indicatorsAll) && switches.IsBlinkLit,
        };
        var standsInForTailLamp = lightType == LightType.Brakelight && switches.lowBeamHeadlights && !switches.tailLightFound;
        return isOn ? intensity : standsInForTailLamp ? TailGlow : 0;
    }

    private void Glow()
    {
        Glow(emissiveRenderer, emissiveMaterialIndex, ref emissiveMaterial, emissiveColor);
        foreach (var extra in additionalEmissiveRenderers)
        {
            Glow(extra.emissiveRenderer, extra.emissiveMaterialIndex, ref extra.emissiveMaterial, extra.emissiveColor);
        }
    }

    /// <summary>
    /// The material is fetched once and cached through the reference, which lets the lamp and its
    /// extra renderers share this code. With no renderer or a negative slot, a material already set
    /// is still used, and without one nothing happens.
    /// </summary>
    private void Glow(MeshRenderer? renderer, int slot, ref Material? material, Color colour)
    {
        if (renderer is not null && slot >= 0)
        {
            material ??= renderer.OwnMaterial(slot);
        }

        // Scaling by the light's intensity makes the glow fade with the lamp and go black when it
        // is dark.
        material?.Emission = (glowsInLightColor ? colour * LightSource.Color : colour) * LightSource.Intensity;
    }

    private void Flare()
    {
        if (!useLensFlares || lensFlare_SRP is null || !mainCam.IsAlive())
        {
            return;
        }

        var toCamera = mainCam.Owner.Position - Owner.Position;
        var angle = Vectors.Angle(Owner.Forward, toCamera);
        // Fades with distance and with the angle off the axis: at 8 m and 50 degrees it is 1/3 *
        // 1/2, about 0.17, so a flareBrightness of 1.5 gives 0.25. Past 100 degrees the value
        // turns negative, and the next line cuts it to 0.
        var falloff = angle == 0 ? 1 : FlareDistance / toCamera.Length() * (1 - angle / FlareAngle);
        finalFlareBrightness = MathF.Max(flareBrightness * falloff, 0);
        // The light's intensity comes in only here, so finalFlareBrightness can be above 0 while
        // the lamp is off.
        lensFlare_SRP.Intensity = finalFlareBrightness * LightSource.Intensity;
    }

    /// <summary>A further material that glows with the lamp.</summary>
    public sealed class KOVA_EmissiveRenderer
    {
        public MeshRenderer? emissiveRenderer;
        public int emissiveMaterialIndex;

        /// <summary>
        /// Filled by the lamp's Glow on first use, unless it has been set already.
        /// </summary>
        [Transient]
        public Material? emissiveMaterial;

        public Color emissiveColor = Color.White;
    }
}
