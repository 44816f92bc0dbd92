/*
 * Builds the two effect templates that HighwayContent stores in the endless tuning. Rain is a
 * looping sound and one emitter above and ahead of its origin. Explosion creates three emitters
 * through Burst, whose shared settings the Add methods then refine, and adds a light and a flare
 * that one animation fades.
 */
using TUVA.Content.Effects;
using TUVA.Content.Sounds;
using TUVA.Helper;

namespace TUVA.Content.Highways;

/// <summary>The rain that travels with the player's car, and the bomb's explosion.</summary>
internal static class RunEffects
{
    /// <summary>Seconds after which the explosion's last smoke has gone.</summary>
    private const float ExplosionLife = 7;

    private static readonly Quaternion Downwards = Rotations.Euler(90, 0, 0);
    private static readonly Quaternion Upwards = Rotations.Euler(-90, 0, 0);

    public static SceneObject Rain()
    {
        var rain = new SceneObject("Rain");
        rain.Add<AudioSource>(sound => (sound.Clip, sound.Loop, sound.PlayOnEnable) = (SoundBank.Rain, true, true));

        // The cloud reaches far ahead, since a fast car has passed a drop within half a second.
        var cloud = rain.AddChild("Cloud", new Vector3(0, 5, 14));
        cloud.LocalRotation = Downwards;
        cloud.Add<ParticleEmitter>(drops =>
        {
            drops.Material = Material.Unlit(Color.White, blending: Blending.Alpha);
            // Measured in the cloud's own axes, which Downwards has turned: 20 across, 44 along
            // the road and 4 in height.
            drops.Volume = new Vector3(20, 44, 4);
            drops.Rate = 1300;
            drops.MaxParticles = 600;
            // Falling at 17 for 0.42 s covers 7.1 metres, enough to pass the rain's origin from 5
            // above it. At 1300 a second that keeps about 546 drops alive, within the cap of 600.
            drops.Lifetime = 0.42f;
            drops.StartSpeed = 17;
            drops.Spread = 3;
            drops.StartSize = 0.022f;
            drops.Streak = 0.045f;
            // Negative, so drops are pushed against the emitter's own motion: at 40 metres a
            // second they get 10 backwards.
            drops.InheritedVelocity = -0.25f;
            drops.StartColor = Color.Hex("#C8D8F0A0");
        });
        return rain;
    }

    /// <summary>The results freeze it a second and a half later, so it is timed to leave a column of smoke then.</summary>
    public static SceneObject Explosion()
    {
        var explosion = new SceneObject("Explosion");
        explosion.Add<AudioSource>(sound => (sound.Clip, sound.PlayOnEnable) = (SoundBank.Explosion, true));
        AddSmoke(Burst(explosion, "Smoke", count: 14));
        AddFireball(Burst(explosion, "Fireball", count: 22));
        AddSparks(Burst(explosion, "Sparks", count: 60));
        AddFlash(explosion);
        explosion.Add<DestroyAfterEffect>(cleanUp => (cleanUp.effectTime, cleanUp.deActivate) = (ExplosionLife, false));
        return explosion;
    }

    /// <summary>
    /// Sets up a single burst with no steady stream. AddFireball and AddSmoke run afterwards and
    /// replace Rate and Duration to stream for three seconds more; the sparks keep the burst alone.
    /// </summary>
    private static ParticleEmitter Burst(SceneObject explosion, string name, int count)
    {
        var source = explosion.AddChild(name, Vectors.Down * 0.9f);
        source.LocalRotation = Upwards;
        return source.Add<ParticleEmitter>(emitter => (emitter.Burst, emitter.Duration, emitter.Rate) = (count, 0.1f, 0));
    }

    private static void AddFireball(ParticleEmitter fire)
    {
        fire.Material = Material.Unlit(Color.White, EffectTextures.Puff, Blending.Additive);
        (fire.Rate, fire.Duration) = (22, 3);
        fire.Spread = 90;
        fire.StartSpeed = 6.5f;
        fire.Drag = 3.5f;
        fire.Acceleration = Vectors.Up * 4;
        fire.Lifetime = 0.75f;
        fire.StartSize = 1.1f;
        fire.Growth = 1.9f;
        fire.StartColor = Color.Hex("#FF8A2868");
        fire.EndTint = Color.Hex("#E03008");
    }

    private static void AddSmoke(ParticleEmitter smoke)
    {
        // Shared with the exhaust, so the dark colour is set on the emitter and not on the
        // material.
        smoke.Material = CarEffects.Smoke;
        (smoke.Rate, smoke.Duration) = (9, 3);
        smoke.Spread = 45;
        smoke.StartSpeed = 4.5f;
        smoke.Drag = 1.6f;
        smoke.Acceleration = Vectors.Up * 1.5f;
        // Emission stops after 3 s and a puff lives about 3 more, so the last fade near 6, inside
        // the ExplosionLife of 7; lengthen that along with either.
        smoke.Lifetime = 3;
        smoke.StartSize = 1.5f;
        smoke.Growth = 3;
        smoke.StartColor = Color.Hex("#26242AD0");
    }

    private static void AddSparks(ParticleEmitter sparks)
    {
        sparks.Material = Material.Unlit(Color.White, blending: Blending.Additive);
        sparks.Spread = 85;
        sparks.StartSpeed = 13;
        sparks.Variation = 0.6f;
        sparks.Acceleration = Vectors.Down * 12;
        sparks.Lifetime = 1.1f;
        sparks.StartSize = 0.07f;
        sparks.Streak = 0.05f;
        sparks.StartColor = Color.Hex("#FFE9B0");
        sparks.EndTint = Color.Hex("#FF6010");
    }

    private static void AddFlash(SceneObject explosion)
    {
        var color = Color.Hex("#FFA850");
        explosion.Add<Light>(light => (light.Color, light.Range) = (color, 22));
        explosion.Add<LensFlare>(flare => (flare.Color, flare.Size) = (color, 9));
        // The flare dies within 0.45 s, while the light falls from 9 to 2 in half a second and is
        // out by 4 s. The clip fetches both components by type, so they must stay on the animated
        // object.
        explosion.Add<Animator>(animator => animator.DefaultClip = new AnimationClip()
            .Animate("", Curve.Eased((0, 9), (0.5f, 2), (4, 0)), (flash, value) => flash.Get<Light>()!.Intensity = value)
            .Animate("", Curve.Eased((0, 1.5f), (0.45f, 0)), (flash, value) => flash.Get<LensFlare>()!.Intensity = value));
    }
}
