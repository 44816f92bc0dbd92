/*
 * Runs the level-building tools on small hand-made object trees and checks the children they
 * create, switch off or remove. Most tests build a parent with numbered children through
 * WithChildren, set a tool's fields as it is added, call it and compare names, positions or
 * counts. The collider generator and the prop work by themselves, so their tests advance the
 * shared world instead.
 */
using TUVA.Engine.Tests;
using TUVA.Tools;

namespace TUVA.Game.Tests.Places;

public sealed class LevelToolTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Generated_waypoints_follow_their_control_points_and_replace_those_of_an_earlier_run()
    {
        var path = WithChildren(4);
        var manager = path.Add<WaypointManager>(tool =>
        {
            // The control points are copied into the list first, because the generated points
            // become children of the same parent.
            tool.waypoints = [.. path.Children];
            tool.waypointParent = path;
        });
        manager.GenerateWaypoints();
        // The second run uses another count, so points left over from the first would show up
        // among the names below.
        manager.numPointsBetween = 1;

        manager.GenerateWaypoints();

        Assert.Equal("0 Waypoint_0_1 1 Waypoint_1_1 2 Waypoint_2_1 3".Split(), path.Children.Select(child => child.Name));
        // The points lie on a Catmull-Rom curve with its end points repeated, not halfway along
        // straight lines: between 0 and 10 the middle is (-0 + 9·0 + 9·10 - 20) / 16 = 4.375.
        Assert.Equal([4.375f, 15, 25.625f], manager.generatedWaypoints.Select(point => point.Position.Z));
    }

    [Fact]
    public void Only_long_enough_pairs_of_vertices_at_the_given_rate_get_a_collider()
    {
        var fence = new SceneObject("Fence") { Position = new(0, 5, 0) };
        // With a rate of 4 the pairs start at indices 0, 4 and 8: 0 to 4 and 20 to 22 get
        // colliders, while 9 to 10 is too short.
        float[] posts = [0, 4, 4, 9, 9, 10, 10, 20, 20, 22, 30];
        fence.AddMesh(new Mesh { Positions = [.. posts.Select(x => new Vector3(x, 0, 0))] });
        fence.Add<SplineColliderGenerator>(generator => generator.rate = 4);

        world.RunFrames();

        Assert.Equal(["SplineCollider0", "SplineCollider8"], fence.Children.Select(child => child.Name));
        var bounds = fence.Children[0].Get<BoxCollider>()!.Bounds;
        Assert.True(Vector3.Distance(bounds.Min, new(0, 4, -0.1f)) + Vector3.Distance(bounds.Max, new(4, 6, 0.1f)) < 1e-3f);
        Assert.Contains("Fence created 2 amount collider.", world.Logged);
    }

    /// <summary>
    /// Half of 5 is 2.5 and gives 2, half of 7 is 3.5 and gives 4; 150 percent of 3 would be 4.5,
    /// but no more than the 3 children can go.
    /// </summary>
    [Theory]
    [InlineData(5, 50, 3, "Deactivating 2 of 5 child objects.")]
    [InlineData(7, 50, 3, "Deactivating 4 of 7 child objects.")]
    [InlineData(3, 150, 0, "Deactivating 3 of 3 child objects.")]
    [InlineData(0, 50, 0, "No child objects found to deactivate!")]
    public void Thinning_rounds_halves_to_even(int children, int percentage, int left, string message)
    {
        var wood = WithChildren(children);
        var thinner = wood.Add<DeactivateChildObjects>(tool => tool.deactivatePercentage = percentage);

        thinner.DeactivateChildren();
        Assert.Equal(left, wood.Children.Count(child => child.ActiveSelf));
        Assert.Contains(message, world.Logged);

        // Deleting must bring the total down to the number that was still active.
        thinner.DeleteChildren();
        Assert.Equal(left, wood.Children.Count);
    }

    [Theory]
    [InlineData(1, 3)]
    [InlineData(0, 0)]
    public void Replacements_are_offset_and_scaled_and_the_originals_stay(float rate, int copies)
    {
        var markers = WithChildren(3);
        var replacer = markers.Add<PositionReplacer>(tool =>
        {
            tool.firstObjects = [.. markers.Children];
            // The template's scale of 2 times the coefficient of 1.5 gives the 3 expected of each
            // copy.
            tool.replacements = [Template.Build(() => new SceneObject("Tree") { LocalScale = new(2) })];
            (tool.useCustomTolerance, tool.customTolerance) = (true, Vector3.UnitX);
            (tool.scaleCoefficient, tool.changingRate) = (1.5f, rate);
        });

        var trees = replacer.SpawnObjects().Children;

        // The markers are read again after the spawning, so this also fails if they were moved or
        // removed.
        var expected = markers.Children.Take(copies).Select(marker => marker.Position + Vector3.UnitX);
        Assert.Equal(expected, trees.Select(tree => tree.Position));
        Assert.All(trees, tree => Assert.Equal(new Vector3(3), tree.LocalScale));
    }

    [Fact]
    public void A_prop_sleeps_until_it_is_pushed_and_a_vehicle_knows_when_it_touches_the_terrain()
    {
        new SceneObject("Ground") { Layer = Layers.Index("Terrain") }.Add<BoxCollider>(box => box.Size = new(50, 1, 50));
        var car = new SceneObject("Car") { Layer = Layers.Index("KOVA_Vehicle"), Position = new(0, 2, 0) };
        car.Add<BoxCollider>();
        var body = car.Add<Body>();
        car.Add<MZ_Prop>();
        var flag = car.Add<ProperWayController>();

        // The car hangs in the air, so keeping its height for a second shows that gravity does not
        // move it while it sleeps.
        world.Run(1);
        Assert.Equal(2, car.Position.Y, 0.02f);

        // Setting a velocity is the push that wakes the body and lets it drop onto the terrain.
        body.Velocity = Vectors.Down;
        world.RunUntil(() => flag.isTouching);

        body.Velocity = Vectors.Up * 10;
        world.RunUntil(() => !flag.isTouching, limit: 0.5f);
    }

    /// <summary>
    /// Children are named by their index and stand 10 m apart along Z, which the expected names and
    /// positions rely on.
    /// </summary>
    private static SceneObject WithChildren(int count)
    {
        var parent = new SceneObject("Parent");
        for (var i = 0; i < count; i++)
        {
            parent.AddChild($"{i}", new Vector3(0, 0, 10 * i));
        }

        return parent;
    }
}
