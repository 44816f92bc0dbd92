using TUVA.Vehicle;

namespace TUVA.Content.Effects;

/// <summary>What a skidding tyre throws up from each kind of ground, and the mark that it leaves.</summary>
public static class GroundEffects
{
    /// <summary>From the top of a wheel's travel to just above and behind its contact patch.</summary>
    private static readonly Vector3 BehindTyre = new(0, -0.25f, -0.2f);

    public static SceneObject Cloud(string ground)
    {
        var look = LookOf(ground);
        var holder = new SceneObject("Ground Cloud");
        var source = holder.AddChild("Source", BehindTyre);
        source.LocalEulerAngles = new Vector3(-30, 180, 0);
        source.Add<ParticleEmitter>(cloud =>
        {
            // The ground's tint is in the material, because the garage's smoke colour replaces the particles' own.
            cloud.Material = CarEffects.Smoke.Copy();
            cloud.Material.Color = look.Cloud.WithAlpha(1);
            cloud.StartColor = Color.White.WithAlpha(look.Cloud.A);
            cloud.Rate = look.Rate;
            cloud.Lifetime = look.Lifetime;
            cloud.MaxParticles = (int)(look.Rate * look.Lifetime) + 4;
            cloud.StartSize = 0.55f;
            cloud.Growth = look.Growth;
            cloud.StartSpeed = 1.6f;
            cloud.Spread = 40;
            cloud.InheritedVelocity = 0.55f;
            cloud.Drag = 1.8f;
            cloud.Acceleration = Vectors.Up * look.Rise;
        });
        return holder;
    }

    public static SceneObject Marks(string ground)
    {
        var look = LookOf(ground);
        var holder = new SceneObject("Skidmarks");
        var rubber = Material.Unlit(Color.Black.WithAlpha(look.Mark), EffectTextures.Tread, Blending.Alpha);
        (rubber.IsTwoSided, rubber.DepthLayer) = (true, 3);
        var strips = holder.Add<MeshRenderer>(renderer => (renderer.Material, renderer.CastsShadows) = (rubber, false));
        holder.Add<KOVA_Skidmarks>(marks => marks.meshFilter = strips);
        return holder;
    }

    private static GroundLook LookOf(string ground) =>
        ContentFiles.Read<Dictionary<string, GroundLook>>("Effects/grounds.json")[ground];
}
