namespace TUVA.Desktop.Rendering;

/// <summary>Turns particles into quads that face the camera.</summary>
internal sealed class ParticleSprites(View view, SpriteBatch batch)
{
    private const float Reach = 160;

    /// <summary>The share of its life in which a puff appears.</summary>
    private const float FadeIn = 0.08f;

    /// <summary>
    /// A particle fades out as it grows to this much of its distance: it would blind the player, and cost a whole screen.
    /// </summary>
    private const float LargestApparentSize = 0.75f;

    private const float Faintest = 0.01f;

    public void Add(ParticleEmitter emitter)
    {
        if (emitter.Particles.IsEmpty || emitter.Material is null)
        {
            return;
        }

        var material = emitter.ShownMaterial(0);
        var daylight = Vector3.SquareRoot(Vector3.Min(view.Daylight * 1.1f, Vector3.One));
        var light = material.Shading == Shading.Unlit ? Vector3.One : daylight;
        var pose = emitter.CarriesParticles ? emitter.Owner.WorldMatrix : Matrix4x4.Identity;
        pose.Translation -= view.Eye;
        batch.Use(material);
        foreach (ref readonly var particle in emitter.Particles)
        {
            Add(emitter, particle, pose, light);
        }
    }

    private void Add(ParticleEmitter emitter, in Particle particle, in Matrix4x4 pose, Vector3 light)
    {
        var position = Vector3.Transform(particle.Position, pose);
        var distance = position.Length();
        var progress = particle.Progress;
        var size = particle.Size * float.Lerp(1, emitter.Growth, progress * (2 - progress));
        var appearing = emitter.Growth > 1 ? MathF.Min(progress / FadeIn + 0.2f, 1) : 1;
        var clearOfEye = Math.Clamp(3 - 3 * size / (distance * LargestApparentSize), 0, 1);
        var leaving = float.Lerp(1, emitter.EndTint.A, progress) * (1 - progress * progress);
        var alpha = particle.Color.A * appearing * leaving * clearOfEye;
        if (alpha < Faintest || distance > Reach || !view.Frustum.Sees(position, new Vector3(size)))
        {
            return;
        }

        var tint = particle.Color.Displayed() * Vector3.Lerp(Vector3.One, emitter.EndTint.Displayed(), progress) * light;
        var color = new Color(tint.X, tint.Y, tint.Z, alpha);
        if (emitter.Streak > 0)
        {
            AddStreak(position, Vector3.TransformNormal(particle.Velocity, pose) * emitter.Streak, size, color);
            return;
        }

        // Drawn nearer, and smaller to match, so that the road does not cut a hard edge through a puff.
        var nearer = MathF.Max(0.5f, 1 - 0.5f * size / distance);
        (var sin, var cos) = MathF.SinCos(particle.Angle * (1 + 0.4f * progress));
        var half = size / 2 * nearer;
        batch.Add(position * nearer, (view.Right * cos + view.Up * sin) * half, (view.Up * cos - view.Right * sin) * half, color);
    }

    private void AddStreak(Vector3 position, Vector3 flight, float width, Color color)
    {
        var across = Vector3.Cross(flight, position);
        if (across != Vector3.Zero)
        {
            batch.Add(position, Vector3.Normalize(across) * width / 2, (flight + Vector3.Normalize(flight) * width) / 2, color);
        }
    }
}
