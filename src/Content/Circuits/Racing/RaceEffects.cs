using TUVA.Content.Effects;
using TUVA.Content.Scenery;
using TUVA.Race;

namespace TUVA.Content.Circuits;

/// <summary>What moves with the camera on a circuit: falling snow, and the glare of the floodlights over a night grid.</summary>
internal static class RaceEffects
{
    public static void Add(Circuit circuit)
    {
        if (circuit.Landscape.Ground.Cover == GroundCover.Snow)
        {
            AddSnowfall();
        }

        if (circuit.IsNight)
        {
            AddFloodlights(circuit.Route.At(0));
        }
    }

    /// <summary>The cloud lies far ahead of the camera, since a car soon passes what has fallen from it.</summary>
    private static void AddSnowfall()
    {
        var cloud = new SceneObject("Snowfall");
        cloud.SetLocalPose(new Vector3(0, 2.5f, 24), Rotations.Euler(90, 0, 0));
        cloud.Add<MZ_Rain>(weather => weather.GetPos());
        cloud.Add<ParticleEmitter>(flakes =>
        {
            flakes.Material = Material.Unlit(Color.White, EffectTextures.Puff, Blending.Alpha);
            flakes.Volume = new Vector3(26, 40, 8);
            flakes.Rate = 260;
            flakes.MaxParticles = 400;
            flakes.Lifetime = 1.4f;
            flakes.StartSpeed = 2;
            flakes.Spread = 30;
            flakes.StartSize = 0.13f;
        });
    }

    /// <summary>They hang at the ends of the start gantry and shine back down on the grid.</summary>
    private static void AddFloodlights(RoutePoint line)
    {
        var color = Color.Hex("#E6EEFF");
        foreach (var side in Route.Sides)
        {
            var lamp = new SceneObject("Floodlight") { Position = line.Beside(side * line.HalfWidth, 7.5f) - 2 * line.Forward };
            lamp.LookAt(line.Position - line.Forward * 40);
            lamp.Add<Light>(light => (light.Kind, light.Color, light.Range) = (LightKind.Spot, color, 70));
            lamp.Add<LensFlare>(flare => (flare.Color, flare.Size) = (color, 5));
            lamp.Add<MZ_LensFlareAdjuster>(glare => glare.flareBrightness = 30);
        }
    }
}
