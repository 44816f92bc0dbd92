namespace TUVA.Engine;

/// <summary>
/// Throws out particles along its object's forward direction; each fades in quickly and out slowly. They are drawn with the
/// material's colour, texture (a soft dot without one) and blending, and take the daylight unless the material is unlit.
/// </summary>
public sealed class ParticleEmitter : Renderer
{
    [Transient]
    private Particle[] particles = [];

    [Transient]
    private int count;

    private bool isStarted;
    private float elapsed;
    private float owed;
    private Vector3 lastPosition;

    /// <summary>Scatter has a generator of its own, so that effects never change how a seeded game plays out.</summary>
    private uint scatter;

    public bool PlaysOnEnable { get; set; } = true;

    /// <summary>Seconds for which one <see cref="Play"/> emits.</summary>
    public float Duration { get; set; } = float.PositiveInfinity;

    /// <summary>The tap: while it is off a playing emitter makes no new particles.</summary>
    public bool IsEmitting { get; set; } = true;

    /// <summary>Particles a second.</summary>
    public float Rate { get; set; } = 10;

    /// <summary>Particles thrown at once by <see cref="Play"/>.</summary>
    public int Burst { get; set; }

    public int MaxParticles { get; set; } = 64;

    /// <summary>Seconds.</summary>
    public float Lifetime { get; set; } = 1;

    /// <summary>Metres a second.</summary>
    public float StartSpeed { get; set; } = 1;

    /// <summary>Across a new particle, in units of <see cref="SizeUnit"/>.</summary>
    public float StartSize { get; set; } = 1;

    /// <summary>Metres.</summary>
    public float SizeUnit { get; set; } = 1;

    /// <summary>The size at death as a multiple of the size at birth.</summary>
    public float Growth { get; set; } = 1;

    public Color StartColor { get; set; } = Color.White;

    /// <summary>Multiplies the colour more and more as a particle ages.</summary>
    public Color EndTint { get; set; } = Color.White;

    /// <summary>By how much lifetime, speed and size vary, as a fraction either way.</summary>
    public float Variation { get; set; } = 0.3f;

    /// <summary>Degrees by which a particle's direction may stray from forward; 180 throws all round.</summary>
    public float Spread { get; set; } = 15;

    /// <summary>The size of the box, centred on the object and turned with it, in which particles are born.</summary>
    public Vector3 Volume { get; set; }

    /// <summary>Metres a second squared, in world space: down for sparks, up for smoke.</summary>
    public Vector3 Acceleration { get; set; }

    /// <summary>The fraction of its speed that a particle loses in a second.</summary>
    public float Drag { get; set; }

    /// <summary>The fraction of the emitter's own velocity that a new particle keeps.</summary>
    public float InheritedVelocity { get; set; }

    /// <summary>Draws each particle as a streak as long as this many seconds of its flight: sparks, rain.</summary>
    public float Streak { get; set; }

    /// <summary>Particles live in the object's own space and move with it, as a flame does.</summary>
    public bool CarriesParticles { get; set; }

    /// <summary>Whether it has been started and not yet run out, or still has particles in the air.</summary>
    public bool IsPlaying => isStarted || count > 0;

    public ReadOnlySpan<Particle> Particles => particles.AsSpan(0, count);

    public override Bounds Bounds => new(Owner.Position, Volume + new Vector3(2 * StartSpeed * Lifetime));

    public void Play()
    {
        isStarted = true;
        elapsed = 0;
        lastPosition = Owner.Position;
        for (var i = 0; i < Burst; i++)
        {
            Spawn(lastPosition, Vector3.Zero);
        }
    }

    /// <summary>Makes no more particles; those in the air live on.</summary>
    public void Stop() => isStarted = false;

    protected override void OnEnable()
    {
        var emitters = RenderScene.Current.Emitters;
        emitters.Add(this);
        scatter = (uint)emitters.Count * 2654435761;
        if (PlaysOnEnable)
        {
            Play();
        }
    }

    protected override void OnDisable()
    {
        RenderScene.Current.Emitters.Remove(this);
        isStarted = false;
        count = 0;
    }

    protected override void OnLateFrame()
    {
        var seconds = Time.Delta;
        if (!IsPlaying || seconds <= 0)
        {
            return;
        }

        Advance(seconds);
        if (isStarted && IsEmitting)
        {
            Emit(seconds);
        }
        else
        {
            lastPosition = new Vector3(float.NaN);
        }

        elapsed += seconds;
        isStarted &= elapsed < Duration;
    }

    private void Advance(float seconds)
    {
        var kept = MathF.Max(0, 1 - Drag * seconds);
        for (var i = count - 1; i >= 0; i--)
        {
            ref var particle = ref particles[i];
            particle.Age += seconds;
            particle.Velocity = particle.Velocity * kept + Acceleration * seconds;
            particle.Position += particle.Velocity * seconds;
            if (particle.Age >= particle.Lifetime)
            {
                particle = particles[--count];
            }
        }
    }

    /// <summary>Spreads the frame's particles along the way the emitter has come, so that a fast one leaves no gaps.</summary>
    private void Emit(float seconds)
    {
        const float FastestTravel = 200;
        var position = Owner.Position;
        var hasTravelled = Vector3.Distance(position, lastPosition) < FastestTravel * seconds;
        var travel = hasTravelled ? position - lastPosition : Vector3.Zero;
        lastPosition = position;
        for (owed = MathF.Min(owed + Rate * seconds, MaxParticles); owed >= 1; owed--)
        {
            Spawn(position - travel * (Signed() + 1) / 2, travel / seconds * InheritedVelocity);
        }
    }

    private void Spawn(Vector3 origin, Vector3 drift)
    {
        if (particles.Length < MaxParticles)
        {
            Array.Resize(ref particles, MaxParticles);
        }

        if (count >= MaxParticles)
        {
            return;
        }

        var offset = Volume / 2 * new Vector3(Signed(), Signed(), Signed());
        var velocity = Direction() * Varied(StartSpeed);
        particles[count++] = new Particle
        {
            Position = CarriesParticles ? offset : origin + Vector3.Transform(offset, Owner.Rotation),
            Velocity = CarriesParticles ? velocity : Vector3.Transform(velocity, Owner.Rotation) + drift,
            Color = StartColor,
            Size = Varied(StartSize * SizeUnit),
            Angle = Signed() * MathF.PI,
            Lifetime = Varied(Lifetime),
        };
    }

    private Vector3 Direction()
    {
        var forward = float.Lerp(1, MathF.Cos(float.DegreesToRadians(Spread)), (Signed() + 1) / 2);
        var aside = MathF.Sqrt(MathF.Max(0, 1 - forward * forward));
        (var sin, var cos) = MathF.SinCos(Signed() * MathF.PI);
        return new Vector3(cos * aside, sin * aside, forward);
    }

    private float Varied(float value) => value * (1 + Variation * Signed());

    /// <summary>The next scatter value, from -1 to 1.</summary>
    private float Signed()
    {
        scatter = scatter * 1664525 + 1013904223;
        return (int)scatter / (float)int.MaxValue;
    }
}
