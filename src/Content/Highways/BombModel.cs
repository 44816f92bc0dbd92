/*
 * Builds the bomb's scene object from meshes made in code. Build puts two of them under one
 * bundle, matte for the sticks and unlit for the lamp and display, and hands the bundle and the
 * beep to a BombHandler on the root. HighwayContent stores the result in the endless tuning.
 */
using TUVA.Content.Modelling;
using TUVA.Content.Sounds;
using TUVA.Gameplay;

namespace TUVA.Content.Highways;

/// <summary>A strapped bundle of dynamite with a timer and a warning lamp. It lies across the car, on its origin.</summary>
internal static class BombModel
{
    private const float StickRadius = 0.06f;
    private const float HalfLength = 0.36f;

    private static readonly Vector3 Lamp = new(0, 0.33f, 0);
    private static readonly Color LampColor = Color.Hex("#FF2A1E");

    /// <summary>The middle of each stick, along the car and upwards, in radii: three below and two on top.</summary>
    private static readonly Vector2[] Sticks = [new(-2, 1), new(0, 1), new(2, 1), new(-1, 2.73f), new(1, 2.73f)];

    public static SceneObject Build()
    {
        var root = new SceneObject("Bomb");
        var bundle = root.AddChild("Bundle");
        bundle.AddMesh(Bundle(), Material.Matte(Color.White));
        bundle.AddChild("Lit Parts").AddMesh(LitParts(), Material.Unlit(Color.White)).CastsShadows = false;

        // Raised 0.06 from the lamp's middle, just outside its sphere of radius 0.05, so that the
        // sphere does not enclose the light and flare.
        var lamp = bundle.AddChild("Lamp", Lamp + Vectors.Up * 0.06f);
        lamp.Add<Light>(light => (light.Color, light.Range) = (LampColor, 4));
        lamp.Add<LensFlare>(flare => (flare.Color, flare.Size) = (LampColor, 1.6f));

        var beep = root.Add<AudioSource>(source => source.Clip = SoundBank.BombBeep);
        root.Add<BombHandler>(bomb => (bomb.bombObject, bomb.beep) = (bundle, beep));
        return root;
    }

    private static Mesh Bundle()
    {
        var mesh = new MeshBuilder();
        foreach (var stick in Sticks)
        {
            // Sticks lie along x, so their pairs map to z and y. A height of 1 radius rests the
            // lower row on the origin, and 2.73, or 1 + √3, seats the upper two in its grooves,
            // 0.164 up.
            var middle = new Vector3(0, stick.Y, stick.X) * StickRadius;
            Wrap(middle, HalfLength, StickRadius, "#D63A22");
            // Longer by 0.01 at each end but thinner, so only its pale tips show beyond the red
            // stick.
            Wrap(middle, HalfLength + 0.01f, StickRadius * 0.6f, "#E8D5A8");
            Wrap(middle + Vectors.Left * 0.23f, 0.035f, StickRadius * 1.1f, "#F2C230");
            Wrap(middle + Vectors.Right * 0.23f, 0.035f, StickRadius * 1.1f, "#F2C230");
        }

        mesh.In(Color.Hex("#1B1E25")).Box(new Vector3(0, 0.19f, -0.04f), new Vector3(0.28f, 0.2f, 0.28f));
        return mesh.ToMesh("Bomb");

        void Wrap(Vector3 middle, float halfLength, float radius, string color) =>
            mesh.In(Color.Hex(color))
                .Cylinder(middle + Vectors.Left * halfLength, middle + Vectors.Right * halfLength, radius, sides: 8);
    }

    private static Mesh LitParts()
    {
        var mesh = new MeshBuilder();
        mesh.In(LampColor).Sphere(Lamp, 0.05f, sides: 8);
        // Centred on the timer box's face at z -0.18, so half its depth of 0.01 stands out and
        // stays visible.
        mesh.In(Color.Hex("#5CFF8A")).Box(new Vector3(0, 0.21f, -0.18f), new Vector3(0.2f, 0.08f, 0.01f));
        return mesh.ToMesh("Bomb lamps");
    }
}
