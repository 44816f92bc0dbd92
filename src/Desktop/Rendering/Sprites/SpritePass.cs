/*
 * Gathers the scene's particles, flares and texts into one shared batch of quads placed relative
 * to the eye. Particles and texts name their own materials through their helpers, while flares
 * share one additive material. Nothing reaches the painter until Draw flushes the batch, which
 * keeps the order of adding.
 */
namespace TUVA.Desktop.Rendering;

/// <summary>Draws what is made of flat quads: particles, lens flares and text.</summary>
internal sealed class SpritePass : IDisposable
{
    /// <summary>Metres by which a flare is drawn in front of its lamp, to clear the lamp's own housing.</summary>
    private const float FlareClearance = 0.6f;

    private const float FaintestFlare = 0.02f;

    private readonly Material glare = Material.Unlit(Color.White, SpriteTextures.Glare, Blending.Additive);
    private readonly View view;
    private readonly SpriteBatch batch;
    private readonly ParticleSprites particles;
    private readonly TextSprites texts;

    public SpritePass(View view, SurfacePainter painter, Font font)
    {
        this.view = view;
        batch = new SpriteBatch(painter);
        particles = new ParticleSprites(view, batch);
        texts = new TextSprites(view, batch, font);
        glare.Fog = 0.5f;
    }

    public void Draw()
    {
        foreach (var emitter in view.Scene.Emitters)
        {
            particles.Add(emitter);
        }

        // AddFlare names no material, so this has to come first; without visible flares the run
        // stays empty and Flush skips it.
        batch.Use(glare);
        foreach (var flare in view.Scene.Flares)
        {
            AddFlare(flare);
        }

        foreach (var text in view.Scene.Texts)
        {
            texts.Add(text);
        }

        batch.Flush();
    }

    public void Dispose() => batch.Dispose();

    private void AddFlare(LensFlare flare)
    {
        var strength = flare.Intensity * float.Lerp(0.3f, 1, view.Darkness);
        if (strength < FaintestFlare)
        {
            return;
        }

        var position = flare.Owner.Position - view.Eye;
        var distance = position.Length();
        // Half the width, capped at a fifth of the distance so that a close flare cannot fill the
        // view.
        var half = MathF.Min(flare.Size / 2 * Math.Clamp(MathF.Sqrt(strength), 0.6f, 2), distance * 0.2f);
        if (distance > 2 * FlareClearance && distance < view.Camera.FarClip && view.Frustum.Sees(position, new Vector3(half)))
        {
            // Place and size shrink by one factor, so the apparent size stays the same: at 6 m it
            // is 0.9. The distance test keeps it above 0.5.
            var nearer = 1 - FlareClearance / distance;
            var color = new Color(flare.Color.R, flare.Color.G, flare.Color.B, flare.Color.A * strength);
            batch.Add(position * nearer, view.Right * half * nearer, view.Up * half * nearer, color);
        }
    }
}
