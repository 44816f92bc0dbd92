using TUVA.Vehicle;
using static TUVA.Vehicle.KOVA_Light.LightType;

namespace TUVA.Content.Cars;

/// <summary>Gives a car its light switches, and a light behind each lamp of its body.</summary>
internal static class LightFitting
{
    private static readonly Color HeadlightWhite = Color.Hex("#F2F6FF");
    private static readonly Color Red = Color.Hex("#FF1A10");
    private static readonly Color Amber = Color.Hex("#FF9A1F");

    private static readonly Dictionary<Surface, LampLook> Looks = new()
    {
        [Surface.LowBeam] = new(HeadlightWhite, 3, Color.White * 0.8f, Range: 45, Cone: 70, Dip: 7, FlareSize: 0.8f),
        [Surface.HighBeam] = new(HeadlightWhite, 4, Color.White, Range: 90, Cone: 45, Dip: 1),
        [Surface.TailLamp] = new(Red, 0.3f, Color.Red * 7, Range: 2.5f, Cone: 140),
        [Surface.BrakeLamp] = new(Red, 1, Color.Red * 6, Range: 4, Cone: 140),
        [Surface.ReverseLamp] = new(Color.White, 1, Color.White * 4, Range: 7, Cone: 120),
        [Surface.Indicator] = new(Amber, 1, Color.White * 4, Range: 3, Cone: 150, FlareSize: 0.5f),
    };

    public static void Fit(CarRig car)
    {
        var switches = car.AddPart<KOVA_Lights>();
        foreach (var lamp in car.Body.Lamps)
        {
            AddLamp(switches.Owner, lamp, Looks[lamp.Kind]);
        }
    }

    private static void AddLamp(SceneObject parent, CarLamp lamp, LampLook look)
    {
        // The light stands just clear of its lens, or the bodywork would hide its flare.
        bool facesForward = lamp.Position.Z > 0;
        var position = CarRig.FromModel(lamp.Position) + Vectors.Forward * (facesForward ? 0.1f : -0.1f);
        var holder = parent.AddChild(lamp.Renderer.Name, position);
        holder.LocalEulerAngles = new Vector3(look.Dip, facesForward ? 0 : 180, 0);
        holder.Add<Light>(light =>
        {
            light.Kind = LightKind.Spot;
            light.Color = look.Colour;
            light.Intensity = 0;
            light.Range = look.Range;
            light.SpotAngle = look.Cone;
            light.Haze = facesForward ? 0.3f : 0;
        });
        if (look.FlareSize > 0)
        {
            holder.Add<LensFlare>(flare => (flare.Color, flare.Size, flare.Intensity) = (look.Colour, look.FlareSize, 0));
        }

        holder.Add<KOVA_Light>(light =>
        {
            light.lightType = TypeOf(lamp);
            light.intensity = look.Intensity;
            light.emissiveRenderer = lamp.Renderer;
            light.emissiveColor = look.Glow;
            light.glowsInLightColor = facesForward;
        });
    }

    private static KOVA_Light.LightType TypeOf(CarLamp lamp) => lamp.Kind switch
    {
        Surface.LowBeam => Headlight_LowBeam,
        Surface.HighBeam => Headlight_HighBeam,
        Surface.TailLamp => Taillight,
        Surface.BrakeLamp => Brakelight,
        Surface.ReverseLamp => Reverselight,
        _ => lamp.Side < 0 ? IndicatorLeftLight : IndicatorRightLight,
    };

    /// <param name="Glow">The lens's emission at intensity 1.</param>
    /// <param name="Cone">Degrees across the beam.</param>
    /// <param name="Dip">Degrees by which the beam points down.</param>
    /// <param name="FlareSize">Metres across its flare; 0 for none.</param>
    private sealed record LampLook(
        Color Colour, float Intensity, Color Glow, float Range, float Cone, float Dip = 25, float FlareSize = 0);
}
