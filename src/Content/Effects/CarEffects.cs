/*
 * Fills a car's settings with the scene objects that serve as its effect templates. Supply is the
 * way in: it builds three kinds of spark from one set of defaults, an exhaust whose gas and flame
 * are separate emitters, and a flat disc for the wheel blur. Smoke and Fire come from the asset
 * cache, so their users share one material; GroundEffects copies Smoke before tinting it.
 */
using TUVA.Vehicle;

namespace TUVA.Content.Effects;

/// <summary>The templates of a car's sparks, exhaust and wheel blur.</summary>
public static class CarEffects
{
    private static Material Fire => Assets.Cached("Effects/Fire", () => Material.Unlit(Color.White, blending: Blending.Additive));

    /// <summary>Takes the daylight, and the colour of each particle.</summary>
    public static Material Smoke =>
        Assets.Cached("Effects/Smoke", () => new Material { Texture = EffectTextures.Puff, Blending = Blending.Alpha });

    public static void Supply(KOVA_Settings settings)
    {
        settings.contactParticles = Sparks("Impact Sparks", sparks => (sparks.Burst, sparks.Duration) = (36, 0.25f));
        settings.scratchParticles = Sparks("Scrape Sparks", sparks => (sparks.Burst, sparks.StartSpeed) = (6, 4));
        settings.wheelSparkleParticles = Sparks("Rim Sparks", sparks => (sparks.Rate, sparks.PlaysOnEnable) = (70, true));
        settings.exhaustGas = Exhaust();
        settings.wheelBlur = WheelBlur();
    }

    private static SceneObject Sparks(string name, Action<ParticleEmitter> adjust)
    {
        var sparks = new SceneObject(name).Add<ParticleEmitter>();
        sparks.Material = Fire;
        sparks.PlaysOnEnable = false;
        sparks.Spread = 180;
        sparks.StartSpeed = 6.5f;
        sparks.StartSize = 0.05f;
        sparks.Lifetime = 0.5f;
        sparks.Variation = 0.6f;
        sparks.StartColor = Color.Hex("#FFE9B0");
        sparks.EndTint = Color.Hex("#FF7020");
        sparks.Acceleration = Vectors.Down * 9;
        sparks.Drag = 1.2f;
        sparks.InheritedVelocity = 0.75f;
        sparks.Streak = 0.03f;
        // Runs last so that it can override the defaults above: scrape sparks drop from speed 6.5
        // to 4, and rim sparks turn PlaysOnEnable back on.
        adjust(sparks);
        return sparks.Owner;
    }

    private static SceneObject Exhaust()
    {
        var pipe = new SceneObject("Exhaust");
        pipe.Add<ParticleEmitter>(gas =>
        {
            gas.Material = Smoke;
            gas.IsEmitting = false;
            gas.MaxParticles = 16;
            gas.Lifetime = 0.7f;
            gas.SizeUnit = 0.06f;
            gas.Growth = 4;
            gas.StartColor = Color.Hex("#D8DCE430");
            gas.Acceleration = Vectors.Up * 0.5f;
        });
        pipe.Add<KOVA_Exhaust>(exhaust =>
        {
            exhaust.flame = Flame(pipe.AddChild("Flame"));
            exhaust.flameOnCutOff = true;
            exhaust.flameColor = Color.Hex("#FF8A2A");
            exhaust.boostFlameColor = Color.Hex("#4C8CFF");
            (exhaust.minSpeed, exhaust.maxSpeed) = (0.5f, 1.6f);
        });
        return pipe;
    }

    private static ParticleEmitter Flame(SceneObject mouth)
    {
        var glow = mouth.AddChild("Glow", Vectors.Forward * 0.25f);
        // Light and flare start at intensity zero, so the mouth stays dark until something raises
        // them.
        glow.Add<Light>(light => (light.Intensity, light.Range) = (0, 2.2f));
        glow.Add<LensFlare>(flare => (flare.Intensity, flare.Size) = (0, 1.1f));
        return mouth.Add<ParticleEmitter>(flame =>
        {
            flame.Material = Fire;
            flame.IsEmitting = false;
            flame.CarriesParticles = true;
            flame.Rate = 130;
            // At 130 a second and 0.11 s of life about 14 particles are alive at once, so the cap
            // of 20 leaves room; raise it along with either number.
            flame.MaxParticles = 20;
            flame.Lifetime = 0.11f;
            flame.StartSpeed = 7;
            flame.Spread = 5;
            flame.StartSize = 0.2f;
            flame.Growth = 0.4f;
            flame.Streak = 0.02f;
            flame.EndTint = Color.Hex("#FF9080");
        });
    }

    private static SceneObject WheelBlur()
    {
        var holder = new SceneObject("Wheel Blur");
        // The disc is flat, so it has to be drawn from both sides; with no texture here, its look
        // comes from the mesh's vertex colours.
        var smear = new Material { Blending = Blending.Alpha, IsTwoSided = true };
        var disc = holder.AddChild("Disc").AddMesh(BlurredSpokes(), smear);
        (disc.CastsShadows, disc.DrawDistance) = (false, 30);
        return holder;
    }

    /// <summary>
    /// A disc of radius 1 that faces up: dense at the hub, thin between the spokes' tips, with two soft glints.
    /// </summary>
    private static Mesh BlurredSpokes()
    {
        const int Sides = 16;
        (float Radius, float Shade, float Alpha)[] rings =
            [(0.1f, 0.3f, 0.8f), (0.3f, 0.52f, 0.92f), (0.88f, 0.34f, 0.88f), (1, 0.4f, 0)];
        // Corners run ring by ring, 16 to a ring and 64 in all. The indices rely on that order, in
        // which adding Sides reaches the same angle one ring out. Cos(2 * turn) peaks twice a
        // turn, so the second ring's shade swings between 0.42 and 0.62.
        var corners = (
            from ring in rings
            from side in Enumerable.Range(0, Sides)
            let turn = MathF.Tau * side / Sides
            select (
                Position: new Vector3(MathF.Cos(turn), 0, MathF.Sin(turn)) * ring.Radius,
                Color: (Color.White * ring.Shade * (1 + 0.2f * MathF.Cos(2 * turn))).WithAlpha(ring.Alpha))).ToArray();
        return new Mesh
        {
            Name = "Blurred spokes",
            Positions = [.. corners.Select(corner => corner.Position)],
            Colors = [.. corners.Select(corner => corner.Color)],
            Indices = [.. Enumerable.Range(0, corners.Length - Sides)
                .SelectMany(at => Quad(at, at / Sides * Sides + (at + 1) % Sides))],
        };

        // Two triangles join a corner and its neighbour to the next ring out, so the outermost
        // ring starts none. The neighbour wraps within its ring: corner 15 pairs with 0, giving
        // (15, 0, 16) and (15, 16, 31).
        static int[] Quad(int corner, int next) => [corner, next, next + Sides, corner, next + Sides, corner + Sides];
    }
}
