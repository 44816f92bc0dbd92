/*
 * Works out from the clock on each frame whether a flash is due and eases the lamps towards it, so
 * they fade when the siren is switched off.
 */
namespace TUVA.Vehicle;

/// <summary>Flashes red lamps during even seconds and blue ones during odd seconds.</summary>
public sealed class KOVA_PoliceLights : KOVA_Component
{
    private const int BeatsPerSecond = 20;
    private const int BeatsPerFlash = 3;
    private const float FadeSpeed = 50;

    public SirenMode sirenMode;
    public Light[] redLights = [];
    public Light[] blueLights = [];

    public enum SirenMode
    {
        Off,
        On,
    }

    public void SetSiren(SirenMode state) => sirenMode = state;

    protected override void OnFrame()
    {
        // One beat of 0.05 seconds in three is lit: at 2.12 seconds beat 42 flashes red, and beats
        // 43 and 44 are dark.
        var isFlashing = sirenMode == SirenMode.On && (int)(Time.Now * BeatsPerSecond) % BeatsPerFlash == 0;
        if (isFlashing && (int)Time.Now % 2 == 0)
        {
            Approach(redLights, 1);
            return;
        }

        Approach(redLights, 0);
        Approach(blueLights, isFlashing ? 1 : 0);
    }

    private static void Approach(Light[] group, float intensity)
    {
        foreach (var light in group)
        {
            // A frame of 0.01 seconds covers half of the remaining difference.
            light.OrNull()?.Intensity = Maths.Lerp(light.Intensity, intensity, Time.Delta * FadeSpeed);
        }
    }
}
