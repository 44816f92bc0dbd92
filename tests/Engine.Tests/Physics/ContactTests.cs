/*
 * Checks which contact and trigger events reach the objects involved, with what data, and which
 * pairs are left out. Tests attach a Listener to one or both sides, let bodies from Props move
 * through a TestWorld and then read what the listeners kept. Listener stores the details of its
 * first contact and a condensed history of events, so a long touch compares as start, stay, end.
 */
namespace TUVA.Engine.Tests;

public sealed class ContactTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_crash_reaches_both_sides_with_its_whole_speed_and_impulse(bool swept)
    {
        Physics.Gravity = Vector3.Zero;
        // The wall's near face is at 5.07 - 1.5 = 3.57 m and the hull's front at 0.5 m. At 0.4 m a
        // step the gap of 3.07 m is no whole number of steps, so the hull meets the wall in the
        // middle of one.
        var wall = Props.Block(Vectors.Forward * 5.07f, new Vector3(9, 9, 3)).Owner.Add<Listener>();
        var body = new SceneObject("Carrier").Add<Body>(body => (body.Mass, body.IsContinuous) = (10, swept));
        // The collider sits on a child while the listener sits with the body, so events must reach
        // the body's object and name it, not "Hull", as the other side.
        body.Owner.AddChild("Hull").Add<BoxCollider>();
        var crate = body.Owner.Add<Listener>();
        body.Velocity = Vectors.Forward * 20;

        world.Run(0.5f);

        Assert.Equal((wall.Owner, -20, -1), (crate.Other, Round(crate.Velocity.Z), Round(crate.Normal.Z)));
        Assert.Equal((crate.Owner, 20, 1), (wall.Other, Round(wall.Velocity.Z), Round(wall.Normal.Z)));
        // Stopping 10 kg at 20 m/s takes an impulse of 200, negative because it pushes the crate
        // back. The range above that leaves room for a rebound.
        Assert.InRange(crate.Impulse.Z, -300, -190);
    }

    [Fact]
    public void Sliding_over_many_triangles_is_one_contact_which_ends_when_the_body_leaves()
    {
        Props.Tiles(10).Material = new PhysicsMaterial { Friction = 0 };
        // Starts 5 mm deep in the ground, so contact exists from the outset, and slides along x =
        // 0, an edge shared by triangles. From -30 it gets to about 30, still on the 100 m of
        // tiles.
        var crate = Props.Crate(new Vector3(0, 0.495f, -30));
        var listener = crate.Owner.Add<Listener>();
        crate.Velocity = Vectors.Forward * 20;

        world.Run(3);
        Assert.Equal(20, crate.Velocity.Z, 0.1f);
        // Lifting the body away by its pose must end the contact as surely as sliding off would.
        crate.Owner.Position = Vectors.Up * 50;
        world.RunFrames(3);

        Assert.Equal(["contact start", "contact stay", "contact end"], listener.Heard);
    }

    [Fact]
    public void Overlapping_scenery_keeps_no_pairs_but_a_body_on_it_still_lands()
    {
        Props.Tiles(10);
        Props.Floor();
        Props.Block(Vector3.Zero, new Vector3(4));
        world.RunFrames(2);
        // Three overlapping colliders without a body have nothing to move, so keeping pairs for
        // them would be wasted work.
        Assert.Equal(0, PairsInTree());

        var crate = Props.Crate(Vectors.Up * 3);
        world.Run(2);

        // The block's top is at 2 m, and the crate's centre rests half a metre above it.
        Assert.Equal(2.5f, crate.Owner.Position.Y, 0.05f);

        static int PairsInTree() => PhysicsScene.Current.Solver.DynamicTree.HashSetInfo.Count;
    }

    /// <summary>
    /// Covers both kinds of mover against a zone with and without a body. The zone spans 3.5 to 6.5
    /// m, so at 10 m/s the mover enters at about 0.3 s and has left by 0.7 s, within the one second
    /// run.
    /// </summary>
    [Theory]
    [InlineData(false, false)]
    [InlineData(true, false)]
    [InlineData(false, true)]
    [InlineData(true, true)]
    public void A_trigger_stops_nothing_and_both_sides_hear_of_it(bool moverIsTrigger, bool zoneHasBody)
    {
        Physics.Gravity = Vector3.Zero;
        var zone = Props.Block(Vectors.Forward * 5, new Vector3(3));
        zone.IsTrigger = true;
        var mover = Props.Crate(Vector3.Zero);
        mover.Get<BoxCollider>()!.IsTrigger = moverIsTrigger;
        (mover.Velocity, mover.IsContinuous) = (Vectors.Forward * 10, true);
        Listener[] listeners = [zone.Owner.Add<Listener>(), mover.Owner.Add<Listener>()];
        if (zoneHasBody)
        {
            zone.Owner.Add<Body>();
        }

        world.Run(1);

        // Compared exactly, since a trigger must not take even a trace of speed.
        Assert.Equal(10, mover.Velocity.Z);
        Assert.All(listeners, listener => Assert.Equal(["trigger start", "trigger stay", "trigger end"], listener.Heard));
    }

    [Fact]
    public void An_excluded_layer_passes_through()
    {
        Props.Floor(10).ExcludedLayers = LayerMask.Of("Ghost");
        var ghost = Props.Crate(new Vector3(-2, 1, 0));
        // The ghost is swept as well, so the exclusion has to hold for continuous collision too,
        // not just for ordinary overlap.
        var solid = Props.Crate(new Vector3(2, 1, 0));
        (ghost.Owner.Layer, ghost.IsContinuous) = (Layers.Index("Ghost"), true);

        world.Run(2);

        Assert.True(ghost.Owner.Position.Y < -5);
        Assert.Equal(0.5f, solid.Owner.Position.Y, 0.02f);
    }

    [Fact]
    public void A_body_that_is_switched_off_ends_its_contact_and_comes_back_where_it_is_put()
    {
        var floor = Props.Floor(50).Owner.Add<Listener>();
        var crate = Props.Crate(Vectors.Up / 2);
        world.Run(0.5f);

        crate.Owner.SetActive(false);
        world.RunFrames(3);
        Assert.Equal("contact end", floor.Heard[^1]);
        // Moved while inactive, so on waking the body must take this pose and not return to its
        // last simulated one.
        crate.Owner.Position = new Vector3(7, 1, 0);
        crate.Owner.SetActive(true);
        world.Run(1);

        Assert.InRange(Vector3.Distance(new Vector3(7, 0.5f, 0), crate.Owner.Position), 0, 0.05f);
    }

    private static int Round(float value) => Maths.RoundToInt(value);

    private sealed class Listener : Component
    {
        /// <summary>Without repeats in a row.</summary>
        public List<string> Heard { get; } = [];

        public SceneObject? Other { get; private set; }

        public Vector3 Velocity { get; private set; }

        public Vector3 Normal { get; private set; }

        public Vector3 Impulse { get; private set; }

        protected override void OnContactStart(Contact contact)
        {
            // Keeps the first contact only; a rebound or later touch would otherwise replace the
            // speed and impulse of the crash.
            if (Other == null)
            {
                (Other, Velocity) = (contact.Other, contact.RelativeVelocity);
                (Normal, Impulse) = (contact.Points[0].Normal, contact.Impulse);
            }

            Hear("contact start");
        }

        protected override void OnContactStay(Contact contact) => Hear("contact stay");

        protected override void OnContactEnd(Contact contact) => Hear("contact end");

        protected override void OnTriggerStart(Collider other) => Hear("trigger start");

        protected override void OnTriggerStay(Collider other) => Hear("trigger stay");

        protected override void OnTriggerEnd(Collider other) => Hear("trigger end");

        private void Hear(string what)
        {
            // A stay arrives again and again during a touch. Dropping equal neighbours makes the
            // history independent of the run's length, yet a contact that broke and began anew
            // would still show as another start.
            if (Heard.Count == 0 || Heard[^1] != what)
            {
                Heard.Add(what);
            }
        }
    }
}
