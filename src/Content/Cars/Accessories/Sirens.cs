/*
 * Assembles a siren as an inactive object on the given parent: mount, two lenses, and a lamp above
 * each lens. Add takes all geometry from one SirenModeller and passes the lights to the flasher,
 * which is set to flash. Meshes come from the shared cache, while the material and objects are
 * made anew for each call.
 */
using TUVA.Vehicle;

namespace TUVA.Content.Cars;

/// <summary>Builds a siren that flashes for as long as it is fitted.</summary>
internal static class Sirens
{
    public static KOVA_VehicleUpgrade_Siren Add(SceneObject parent, Accessory<SirenShape> siren, Vector3 roof)
    {
        var root = parent.AddChild(siren.Name, roof);
        root.SetActive(false);
        var modeller = new SirenModeller(siren.Look);
        var material = Material.Coated(Color.White);
        root.AddMesh(Shared($"{siren.Name} Mount", modeller.Mount), material);

        Light AddLamp(string name, int side, Color colour)
        {
            var lens = root.AddChild($"{name} Lens").AddMesh(Shared($"{siren.Name} {name}", () => modeller.Lens(side)), material);
            var lamp = root.AddChild(name, modeller.LensCentre(side) + Vectors.Up * 0.1f);
            // Light and flare start at zero intensity, so the lamp is dark until something raises
            // them.
            var light = lamp.Add<Light>(light => (light.Color, light.Range, light.Intensity) = (colour, 5, 0));
            lamp.Add<LensFlare>(flare => (flare.Color, flare.Size, flare.Intensity) = (colour, 0.9f, 0));
            lamp.Add<LampGlow>(glow => (glow.lens, glow.glow) = (lens, Color.White * 4));
            return light;
        }

        root.Add<KOVA_LightBox>();
        root.Add<KOVA_PoliceLights>(flasher =>
        {
            flasher.sirenMode = KOVA_PoliceLights.SirenMode.On;
            flasher.redLights = [AddLamp("Red", -1, SirenModeller.Red)];
            flasher.blueLights = [AddLamp("Blue", 1, SirenModeller.Blue)];
        });
        return root.Add<KOVA_VehicleUpgrade_Siren>();
    }

    /// <summary>
    /// The cache knows a mesh by accessory name and part only, so two different shapes must not
    /// share a name.
    /// </summary>
    private static Mesh Shared(string name, Func<IEnumerable<Face>> model) =>
        Assets.Cached($"Sirens/{name}", () => model().ToMesh(name));
}
