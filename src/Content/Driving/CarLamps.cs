/*
 * Builds the lamp templates that the settings hand out, one for each light type. Supply pairs a
 * type with a Look, and Lamp turns the pair into an object with a spot light, a flare if the look
 * has one, and a KOVA_Light. Light and flare start at zero intensity; the look's own intensity is
 * stored on the KOVA_Light.
 */
using TUVA.Vehicle;
using static TUVA.Vehicle.KOVA_Light.LightType;

namespace TUVA.Content.Driving;

/// <summary>The template of each kind of lamp: a spot light that points along +z, and its flare.</summary>
internal static class CarLamps
{
    private const float HeadlightHaze = 0.3f;

    private static readonly Color HeadlightWhite = Color.Hex("#F2F6FF");
    private static readonly Color Red = Color.Hex("#FF1A10");
    private static readonly Color Amber = Color.Hex("#FF9A1F");

    /// <summary>
    /// Shorter, wider and dipped further than the high beam, and the one headlight with a flare.
    /// </summary>
    private static readonly Look LowBeam = new(HeadlightWhite, 3, Color.White * 0.8f, Range: 45, Cone: 70, Dip: 7, Flare: 0.8f);
    private static readonly Look HighBeam = new(HeadlightWhite, 4, Color.White, Range: 90, Cone: 45, Dip: 1);
    /// <summary>
    /// Glow is given per unit of intensity, so a dim lamp needs a larger factor: 7 at 0.3 makes
    /// 2.1, against 6 at 1 for the brake light. Dip is left at 25 degrees.
    /// </summary>
    private static readonly Look Tail = new(Red, 0.3f, Color.Red * 7, Range: 2.5f, Cone: 140);
    private static readonly Look Brake = new(Red, 1, Color.Red * 6, Range: 4, Cone: 140);
    private static readonly Look Reverse = new(Color.White, 1, Color.White * 4, Range: 7, Cone: 120);
    private static readonly Look Indicator = new(Amber, 1, Color.White * 4, Range: 3, Cone: 150, Flare: 0.5f);

    public static void Supply(KOVA_Settings settings)
    {
        settings.headLights_Low = Lamp(Headlight_LowBeam, LowBeam);
        settings.headLights_High = Lamp(Headlight_HighBeam, HighBeam);
        settings.tailLights = Lamp(Taillight, Tail);
        settings.brakeLights = Lamp(Brakelight, Brake);
        settings.reverseLights = Lamp(Reverselight, Reverse);
        settings.indicatorLights_L = Lamp(IndicatorLeftLight, Indicator);
        settings.indicatorLights_R = Lamp(IndicatorRightLight, Indicator);
    }

    private static SceneObject Lamp(KOVA_Light.LightType type, Look look)
    {
        var isHeadlight = type is Headlight_LowBeam or Headlight_HighBeam;
        // Turning about the x axis tips the beam, which runs along +z, downwards.
        var holder = new SceneObject($"{type}") { LocalEulerAngles = Vectors.Right * look.Dip };
        holder.Add<Light>(light =>
        {
            light.Kind = LightKind.Spot;
            light.Color = look.Colour;
            light.Intensity = 0;
            light.Range = look.Range;
            light.SpotAngle = look.Cone;
            light.Haze = isHeadlight ? HeadlightHaze : 0;
        });
        // A size of 0 leaves the component out altogether; of the looks above, the low beam and
        // the indicator have one.
        if (look.Flare > 0)
        {
            holder.Add<LensFlare>(flare => (flare.Color, flare.Size, flare.Intensity) = (look.Colour, look.Flare, 0));
        }

        holder.Add<KOVA_Light>(light =>
        {
            light.lightType = type;
            light.intensity = look.Intensity;
            light.emissiveColor = look.Glow;
            light.glowsInLightColor = isHeadlight;
        });
        return holder;
    }

    /// <param name="Glow">The lens's emission at intensity 1.</param>
    /// <param name="Cone">Degrees across the beam.</param>
    /// <param name="Dip">Degrees by which the beam points down.</param>
    /// <param name="Flare">Metres across its flare; 0 for none.</param>
    private sealed record Look(
        Color Colour, float Intensity, Color Glow, float Range, float Cone, float Dip = 25, float Flare = 0);
}
