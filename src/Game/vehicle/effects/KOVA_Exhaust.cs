/*
 * Sets smoke, flame and lens flare afresh on each frame from the car's throttle, boost, speed and
 * engine. Flame decides whether the pipe pops and sets the light's intensity and colour, which
 * Flare then copies, so it must run first. Without a smoke emitter the component disables itself,
 * and without an engine nothing is updated.
 */
namespace TUVA.Vehicle;

/// <summary>
/// One pipe, pointing along its object's forward direction: smoke at a crawl, and flames on boost or lifting off.
/// </summary>
public sealed class KOVA_Exhaust : KOVA_Component
{
    /// <summary>Km/h.</summary>
    private const float FastestSmoke = 20;

    private const float LiftedThrottle = 0.25f;
    private const float FlamingBoost = 0.75f;
    private const float LowestPopRpm = 5000, HighestPopRpm = 5500;

    /// <summary>Seconds.</summary>
    private const float LongestPop = 0.5f;

    private const float BrightestFlame = 3;

    /// <summary>Pops when the driver lifts off at high revs.</summary>
    public bool flameOnCutOff;

    /// <summary>The smoke, on the pipe's own object.</summary>
    public ParticleEmitter? particle;
    public ParticleEmitter? flame;
    public Light? flameLight;
    public LensFlare? lensFlare;
    public float flareBrightness = 1;
    public float finalFlareBrightness;

    /// <summary>Seconds for which the pipe has popped since the throttle was last pressed.</summary>
    public float flameTime;
    public Color flameColor = Color.Red;
    public Color boostFlameColor = Color.Blue;

    // The smoke at idle and at full throttle.
    public float minEmission = 5, maxEmission = 20;
    public float minSize = 1, maxSize = 4;
    public float minSpeed = 0.1f, maxSpeed = 1;

    public bool popping;

    protected override void OnFirstFrame()
    {
        particle = Get<ParticleEmitter>();
        if (particle is null)
        {
            Log.Error($"ParticleSystem couldn't found on this exhaust named {Name}, disabling this gameobject!");
            Enabled = false;
            return;
        }

        // The light is looked up under the flame, so a pipe without a flame has no light, and
        // Flare then does nothing.
        flameLight = flame?.GetInChildren<Light>();
        flameLight?.RenderMode = LightRenderMode.PerVertex;
        lensFlare = GetInChildren<LensFlare>();
    }

    protected override void OnFrame()
    {
        if (particle is not null && CarController.Engine is { } engine)
        {
            Smoke(particle, engine);
            Flame(engine);
            Flare();
        }
    }

    private void Smoke(ParticleEmitter smoke, KOVA_Engine engine)
    {
        var throttle = CarController.throttleInput_V;
        smoke.IsEmitting = engine.engineRunning && MathF.Abs(CarController.speed) <= FastestSmoke;
        // Throttle scales the maximum, and the minimum acts as a floor: with 5 and 20, the rate
        // stays at 5 up to a quarter throttle and is 10 at half.
        smoke.Rate = Math.Clamp(maxEmission * throttle, minEmission, maxEmission);
        smoke.StartSpeed = Math.Clamp(maxSpeed * throttle, minSpeed, maxSpeed);
        smoke.StartSize = Math.Clamp(maxSize * throttle, minSize, maxSize);
    }

    private void Flame(KOVA_Engine engine)
    {
        var throttle = CarController.throttleInput_V;
        // Pressing the throttle rearms the pop; otherwise the time already used is kept.
        flameTime = throttle >= LiftedThrottle ? 0 : flameTime;
        var isBoosting = CarController.nosInput_V >= FlamingBoost;
        var isCutOff = flameOnCutOff && engine.engineRPM is >= LowestPopRpm and <= HighestPopRpm && throttle <= LiftedThrottle;
        // Boost flames last as long as the boost, while a lift-off pop ends once flameTime has
        // passed LongestPop.
        popping = engine.engineRunning && (isBoosting || (isCutOff && flameTime <= LongestPop));
        flame?.IsEmitting = popping;
        // A new random factor on each frame makes the light flicker between 0.75 and 3.
        flameLight?.Intensity = popping ? Rng.Range(0.25f, 1) * BrightestFlame : 0;
        if (popping)
        {
            flameTime += Time.Delta;
            var color = isBoosting ? boostFlameColor : flameColor;
            flame?.StartColor = color;
            flameLight?.Color = color;
        }
    }

    private void Flare()
    {
        if (lensFlare is null || flameLight is null)
        {
            return;
        }

        if (popping && Camera.Main is { } camera)
        {
            var toCamera = camera.Owner.Position - Owner.Position;
            // Falls almost linearly from 1 when the pipe points at the camera, through about 0.5
            // at 45 degrees, to 0 just past 90.
            var facing = MathF.Max(0, (100 - 1.11f * Vectors.Angle(Owner.Forward, toCamera)) / 100);
            // Distances under a metre count as one, which caps the brightness. At 4 metres,
            // straight on, a flareBrightness of 1 gives 0.5.
            finalFlareBrightness = flareBrightness * 2 / MathF.Max(toCamera.Length(), 1) * facing;
        }

        // The light's intensity is 0 when the pipe is not popping, so the flare goes out although
        // finalFlareBrightness keeps its last value.
        lensFlare.Intensity = finalFlareBrightness * flameLight.Intensity;
        lensFlare.Color = flameLight.Color;
    }
}
