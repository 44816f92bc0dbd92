using TUVA.Vehicle;

namespace TUVA.Content.Cars;

/// <summary>Gives a car its light switches, and a light behind each lamp of its body.</summary>
internal static class LightFitting
{
    /// <summary>Metres. The light stands just clear of its lens, or the bodywork would hide its flare.</summary>
    private const float LensClearance = 0.1f;

    public static void Fit(CarRig car)
    {
        var switches = car.AddPart<KOVA_Lights>();
        foreach (var lamp in car.Body.Lamps)
        {
            TemplateOf(lamp, KOVA_Settings.Instance)?.Instantiate(switches.Owner, light => Place(light, lamp));
        }
    }

    private static void Place(SceneObject light, CarLamp lamp)
    {
        var facing = Rotations.Euler(0, lamp.Position.Z > 0 ? 0 : 180, 0);
        var position = CarRig.FromModel(lamp.Position) + facing.Rotate(Vectors.Forward) * LensClearance;
        light.Name = lamp.Name;
        light.SetLocalPose(position, facing * light.LocalRotation);
        var glow = light.Get<KOVA_Light>()!;
        (glow.emissiveRenderer, glow.emissiveMaterialIndex) = (lamp.Renderer, lamp.Slot);
    }

    private static SceneObject? TemplateOf(CarLamp lamp, KOVA_Settings settings) => lamp.Kind switch
    {
        Surface.LowBeam => settings.headLights_Low,
        Surface.HighBeam => settings.headLights_High,
        Surface.TailLamp => settings.tailLights,
        Surface.BrakeLamp => settings.brakeLights,
        Surface.ReverseLamp => settings.reverseLights,
        _ => lamp.Side < 0 ? settings.indicatorLights_L : settings.indicatorLights_R,
    };
}
