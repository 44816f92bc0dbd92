/*
 * Checks rays, overlap boxes and path finding against colliders at known places. Most tests query
 * directly after placing or moving things, so the answers must reflect current poses without
 * waiting for a step. The expected distances can be worked out from the sizes given to Props, and
 * the agent test moves its object by hand along the velocity the agent asks for.
 */
namespace TUVA.Engine.Tests;

public sealed class QueryTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// Scale 2 turns the unit shapes into ones that reach 1 m from their centre at 10, so their
    /// surface is at 9. The wedge already reaches 1 m, so its flat back lies at 10 - 2 = 8.
    /// </summary>
    [Theory]
    [InlineData("box", 9)]
    [InlineData("sphere", 9)]
    [InlineData("capsule", 9)]
    [InlineData("hull", 8)]
    public void A_ray_meets_each_shape_where_its_scale_puts_the_surface(string shape, float distance)
    {
        var target = new SceneObject(shape) { Position = Vectors.Forward * 10, LocalScale = new Vector3(2) };
        var wedge = new Mesh { Positions = [new(-1, -1, -1), new(1, -1, -1), new(0, 1, -1), new(0, 0, 1)] };
        Collider collider = shape switch
        {
            "box" => target.Add<BoxCollider>(),
            "sphere" => target.Add<SphereCollider>(),
            "capsule" => target.Add<CapsuleCollider>(),
            _ => target.Add<MeshCollider>(hull => (hull.Mesh, hull.IsConvex) = (wedge, true)),
        };

        // The direction has length 3, yet the distance must come out in metres and not in
        // multiples of it.
        Assert.True(Physics.CastRay(Vector3.Zero, Vectors.Forward * 3, out var hit));

        Assert.Same(collider, hit.Collider);
        Assert.Equal(distance, hit.Distance, 0.01f);
        Assert.Equal(-1, hit.Normal.Z, 0.01f);
        Assert.Equal(distance, collider.Bounds.Min.Z, 0.01f);
        // A line ending 0.1 m short of the surface must miss, which shows that its second argument
        // is an end point that limits the cast.
        Assert.False(Physics.CastLine(Vector3.Zero, Vectors.Forward * (distance - 0.1f), out _));
    }

    [Fact]
    public void A_ray_sees_triggers_but_not_the_ignored_layer_nor_what_it_starts_in()
    {
        // The blocks stand at 0, 3, 6 and 9 m, and the ray starts inside the first, which is never
        // reported.
        var blocks = Enumerable.Range(0, 4).Select(index => Props.Block(Vectors.Forward * index * 3, Vector3.One)).ToArray();
        blocks[1].Owner.Layer = Layers.IgnoreRaycast;
        blocks[2].IsTrigger = true;
        var hits = new List<RayHit>();

        Physics.CastRayAll(Vector3.Zero, Vectors.Forward, hits);
        Assert.Equal([blocks[2], blocks[3]], hits.Select(hit => hit.Collider));

        // Reuses the list, which must hold just the new hits. Naming all layers brings back block
        // 1, and refusing triggers drops block 2.
        Physics.CastRayAll(Vector3.Zero, Vectors.Forward, hits, layers: LayerMask.All, triggers: false);
        Assert.Equal([blocks[1], blocks[3]], hits.Select(hit => hit.Collider));
    }

    [Fact]
    public void A_ray_at_the_fixed_passes_through_bodies_and_not_through_fixed_colliders()
    {
        var floor = Props.Floor();
        var crate = Props.Crate(Vector3.Zero);
        var shelf = Props.Block(Vectors.Up * 3, Vector3.One);
        world.RunFrames(1);

        Assert.True(Physics.CastRay(Vectors.Up * 2, Vectors.Down, out var nearest));
        Assert.Same(crate, nearest.Body);
        Assert.True(Physics.CastRayAtFixed(Vectors.Up * 2, Vectors.Down, out var ground));
        Assert.Same(floor, ground.Collider);
        Assert.Equal(2, ground.Distance, 0.01f);
        // Starts inside the crate and on the floor's surface, and must still get past both to the
        // shelf.
        Assert.True(Physics.CastRayAtFixed(Vector3.Zero, Vectors.Up, out var above));
        Assert.Same(shelf, above.Collider);
        Assert.False(Physics.CastRayAtFixed(Vectors.Up * 2, Vectors.Down, out _, maxDistance: 1.5f));
    }

    [Fact]
    public void Triangles_are_hit_on_their_shared_edges_but_not_from_behind()
    {
        Props.Tiles(4);

        for (float along = -15; along < 15; along += 0.37f)
        {
            // Points with x + z = 0 lie on the diagonals that split the squares; the next line's
            // points lie on the edge at x = 0. A gap between neighbouring triangles would let a
            // ray fall through.
            Assert.True(Physics.CastRay(new Vector3(along, 1, -along), Vectors.Down, out _));
            Assert.True(Physics.CastRay(new Vector3(0, 1, along), Vectors.Down, out _));
        }

        Assert.False(Physics.CastRay(new Vector3(1, -1, 2), Vectors.Up, out _));
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_moved_collider_is_found_at_its_new_place_at_once(bool hasBody)
    {
        var moved = hasBody ? Props.Crate(Vector3.Zero).Owner : Props.Block(Vector3.Zero, Vector3.One).Owner;
        world.RunFrames(2);
        var found = new List<Collider>();
        var diagonal = Rotations.Euler(0, 45, 0);

        moved.SetPose(new Vector3(5, 0, 5), Quaternion.Identity);

        // The extents are half sizes: turned by 45 degrees the box reaches 8 m towards (5, 0, 5),
        // which is 7.07 m away. With full sizes it would reach only 4 m.
        Physics.OverlapBox(Vector3.Zero, new Vector3(1, 1, 8), diagonal, found);
        Assert.Same(moved, Assert.Single(found).Owner);
        // The long side now points across the diagonal. The box still covers the origin, so an
        // empty result also shows that the collider has left its old place.
        Physics.OverlapBox(Vector3.Zero, new Vector3(8, 1, 1), diagonal, found);
        Assert.Empty(found);
    }

    /// <summary>
    /// The straight way is 40 m. Round an end of the 40 m wall it is at least 2 * sqrt(20² + 20²) =
    /// 56.6 m, and the range adds some clearance.
    /// </summary>
    [Theory]
    [InlineData(false, 40, 40.1f)]
    [InlineData(true, 55, 68)]
    public void An_agent_goes_round_a_wall_only_where_it_has_walkable_ground(bool walkable, float shortest, float longest)
    {
        Props.Floor(100);
        var wall = Props.Block(Vectors.Up, new Vector3(40, 2, 1));
        new SceneObject("Ground").Add<WalkableGround>(ground => ground.Enabled = walkable);
        var agent = new SceneObject("Agent") { Position = Vectors.Back * 20 }.Add<NavAgent>(agent => agent.Speed = 20);
        agent.Destination = Vectors.Forward * 20;
        Assert.InRange(agent.PathLength, shortest, longest);
        var wentThrough = false;

        world.RunUntil(() =>
        {
            agent.Owner.Position += agent.DesiredVelocity * TestWorld.FrameTime;
            // Raises the agent's point to the wall's middle height. At 20 m/s a frame covers about
            // 0.33 m, less than the wall's thickness of 1 m, so a crossing cannot slip between two
            // samples.
            wentThrough |= wall.Bounds.Contains(agent.Owner.Position + Vectors.Up);
            return agent.PathLength < 1;
        });

        Assert.Equal(!walkable, wentThrough);
    }
}
