/*
 * Creates its emitters once and then only moves them and switches them on and off. OnFirstFrame
 * fills the pools from the templates that OnAuthor takes from the settings. Hits and scrapes
 * arrive through the collision methods, which place emitters at the contact points, while OnFrame
 * polls the wheels for bare rims and skids. The wheel lists follow the order of the car's
 * AllWheelColliders, so one index stands for the same wheel in each of them.
 */
namespace TUVA.Vehicle;

/// <summary>Sparks from hits, scrapes and bare rims, and the smoke or dust of skidding tyres.</summary>
public sealed class KOVA_Particles : KOVA_Component
{
    // Metres a second between the two sides.
    private const float SlowestImpact = 5;
    private const float SlowestScrape = 2;

    /// <summary>Newton-seconds of impact for each spark a second.</summary>
    private const float ImpulsePerSpark = 500;

    private const float SlowestSparkingRpm = 250;

    public SceneObject? contactSparklePrefab;
    public SceneObject? scratchSparklePrefab;
    public SceneObject? wheelSparklePrefab;

    /// <summary>The layers that scraping strikes sparks from.</summary>
    public LayerMask collisionFilter = LayerMask.All;

    public List<ParticleEmitter> contactSparkeList = [];
    public List<ParticleEmitter> scratchSparkeList = [];
    public List<ParticleEmitter> wheelSparkleList = [];
    public WheelParticles[] wheelParticles = [];
    public int maximumContactSparkle = 5;

    public void OnCollision(Contact collision)
    {
        if (!Enabled || collision.Points.IsEmpty || collision.RelativeVelocity.Length() < SlowestImpact)
        {
            return;
        }

        // A hit that finds all emitters still playing gets no sparks, so the pool's size limits
        // how many bursts overlap.
        if (contactSparkeList.Find(static sparks => !sparks.IsPlaying) is { } idle)
        {
            // Only the first contact point is used. An impulse of 5000 gives a rate of 10.
            Strike(idle, collision.Points[0].Point, collision.Impulse.Length() / ImpulsePerSpark);
        }
    }

    public void OnCollisionStay(Contact collision)
    {
        var speed = collision.RelativeVelocity.Length();
        if (!Enabled || collision.Points.IsEmpty || speed < SlowestScrape)
        {
            // A scrape that has become too slow, or a part that has been disabled, must also put
            // out sparks that are already flying.
            OnCollisionExit();
            return;
        }

        var strikesSparks = collisionFilter.Contains(collision.Other.Layer);
        // Each contact point takes the emitter of the same index, so eight points with five
        // emitters spark at the first five.
        var count = strikesSparks ? Math.Min(collision.Points.Length, scratchSparkeList.Count) : 0;
        for (var i = 0; i < count; i++)
        {
            // An emitter that is already running keeps its place and rate; striking it on each
            // call would keep restarting it.
            if (!scratchSparkeList[i].IsEmitting || !scratchSparkeList[i].IsPlaying)
            {
                Strike(scratchSparkeList[i], collision.Points[i].Point, speed);
            }
        }
    }

    /// <summary>
    /// Stops the whole scraping pool, whichever contact ended. A scrape that is still going is
    /// struck again by the next OnCollisionStay.
    /// </summary>
    public void OnCollisionExit()
    {
        foreach (var sparks in scratchSparkeList)
        {
            sparks.IsEmitting = false;
            sparks.Stop();
        }
    }

    /// <summary>Nothing may go on smoking while the part is not there to stop it.</summary>
    public override void Reload()
    {
        OnCollisionExit();
        wheelSparkleList.ForEach(static sparks => sparks.IsEmitting = false);
        Array.ForEach(wheelParticles, static wheel => wheel.DisableParticles());
    }

    protected override void TakeSlot(KOVA_CarController car) => car.Particles = this;

    protected override void OnAuthor()
    {
        contactSparklePrefab = KOVASettings.contactParticles;
        scratchSparklePrefab = KOVASettings.scratchParticles;
        wheelSparklePrefab = KOVASettings.wheelSparkleParticles;
    }

    protected override void OnFirstFrame()
    {
        var wheels = CarController.AllWheelColliders;
        Fill(contactSparkeList, contactSparklePrefab, Enumerable.Repeat(Owner, maximumContactSparkle));
        Fill(scratchSparkeList, scratchSparklePrefab, Enumerable.Repeat(Owner, maximumContactSparkle));
        Fill(wheelSparkleList, wheelSparklePrefab, wheels.Select(wheel => wheel.Owner));
        // Each wheel gets one slot per entry of KOVAGroundMaterials.frictions, in the same order,
        // so the wheel's groundIndex picks its emitter directly.
        wheelParticles = Array.ConvertAll(wheels, wheel => new WheelParticles
        {
            wheelCollider = wheel,
            allWheelParticles = [.. KOVAGroundMaterials.frictions.Select(ground => Idle(ground.groundParticles, wheel.Owner))],
        });
    }

    protected override void OnFrame()
    {
        for (var i = 0; i < wheelParticles.Length; i++)
        {
            var wheel = wheelParticles[i].wheelCollider;
            // The list stays empty when there is no template for rim sparks, while the skid
            // particles below must still be handled.
            if (i < wheelSparkleList.Count)
            {
                var isOnRim = wheel is { IsAttached: true, deflated: true };
                // The absolute value lets a rim spark when rolling backwards too.
                wheelSparkleList[i].IsEmitting = isOnRim && MathF.Abs(wheel.WheelCollider.Rpm) >= SlowestSparkingRpm;
            }

            if (wheel is { IsAttached: true, isSkidding: true })
            {
                wheelParticles[i].EnableParticleByIndex(wheel.groundIndex);
            }
            else
            {
                wheelParticles[i].DisableParticles();
            }
        }
    }

    private static void Fill(List<ParticleEmitter> pool, SceneObject? template, IEnumerable<SceneObject> parents)
    {
        // A pool that already holds emitters is left as it is, and its template is then not used.
        if (pool.Count == 0)
        {
            pool.AddRange(parents.Select(parent => Idle(template, parent)).OfType<ParticleEmitter>());
        }
    }

    /// <summary>
    /// Returns a new emitter that is switched off until needed, or null without a template or an
    /// emitter in it. Fill drops the nulls, whereas the wheel particles keep them so that the
    /// ground indices still match.
    /// </summary>
    private static ParticleEmitter? Idle(SceneObject? template, SceneObject parent)
    {
        var emitter = template?.Instantiate(parent).GetInChildren<ParticleEmitter>();
        emitter?.IsEmitting = false;
        return emitter;
    }

    private static void Strike(ParticleEmitter sparks, Vector3 point, float rate)
    {
        sparks.Owner.Position = point;
        sparks.Rate = rate;
        sparks.IsEmitting = true;
        sparks.Play();
    }

    public sealed class WheelParticles
    {
        public required KOVA_WheelCollider wheelCollider;

        /// <summary>One for each kind of ground; null for a ground that throws nothing up.</summary>
        public List<ParticleEmitter?> allWheelParticles = [];

        /// <summary>
        /// Turns on the emitter for one ground and turns off the others, so a wheel that skids from
        /// one ground to another changes its particles in a single call.
        /// </summary>
        public void EnableParticleByIndex(int index)
        {
            for (var i = 0; i < allWheelParticles.Count; i++)
            {
                allWheelParticles[i]?.IsEmitting = i == index;
            }
        }

        /// <summary>
        /// No slot has the index -1, so all of them are turned off.
        /// </summary>
        public void DisableParticles() => EnableParticleByIndex(-1);
    }
}
