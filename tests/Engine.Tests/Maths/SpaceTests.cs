/*
 * Checks the conventions for rotations, the way poses pass through a tree of scene objects, and
 * the curve and damping functions. Angles are in degrees, with forward along z and right along x.
 * Tests that create scene objects make a world of their own first; the purely numeric ones need
 * none. Vectors are compared with a small tolerance, because rotations leave rounding errors.
 */
namespace TUVA.Engine.Tests;

public sealed class SpaceTests
{
    [Fact]
    public void Positive_yaw_turns_right_and_positive_pitch_dips_the_nose()
    {
        AssertNear(Vectors.Right, Rotations.Euler(0, 90, 0).Rotate(Vectors.Forward));
        AssertNear(Vectors.Down, Rotations.Euler(90, 0, 0).Rotate(Vectors.Forward));
        // The direction points equally right and down, which gives a yaw of 90 and a pitch of 45.
        // It does not need unit length.
        AssertNear(new Vector3(45, 90, 0), Rotations.Look(new Vector3(1, -1, 0)).ToEuler());
    }

    [Theory]
    [InlineData(20, 200, 35, 20, 200, 35)]
    [InlineData(-10, -90, -30, 350, 270, 330)]
    [InlineData(0, 360, 0, 0, 0, 0)]
    public void Euler_angles_read_back_between_0_and_360(float x, float y, float z, float pitch, float yaw, float roll) =>
        AssertNear(new Vector3(pitch, yaw, roll), Rotations.Euler(x, y, z).ToEuler());

    [Fact]
    public void A_child_keeps_its_place_when_it_changes_parent_and_then_moves_with_the_new_one()
    {
        using var world = new TestWorld();
        var parent = new SceneObject("parent") { Position = new(10, 0, 0), EulerAngles = new(0, 90, 0), LocalScale = new(2) };
        var child = new SceneObject("child") { Position = new(14, 0, 0) };

        child.SetParent(parent);
        // The child is 4 units along x, which is forward for the turned parent; the parent's scale
        // of 2 halves that to 2.
        AssertNear(new Vector3(0, 0, 2), child.LocalPosition);
        AssertNear(Vector3.One, child.Scale);

        parent.Rotation = Quaternion.Identity;
        // The local offset of 2 is doubled again, now along z. The child had kept its own heading
        // on joining, so turning the parent back by 90 degrees leaves it facing left.
        AssertNear(new Vector3(10, 0, 4), child.Position);
        AssertNear(Vectors.Left, child.Forward);
    }

    [Fact]
    public void Moves_from_above_reach_a_deep_tree_whose_poses_are_stale_and_a_listener_below_it()
    {
        using var world = new TestWorld();
        var top = new SceneObject("top");
        var middle = top.AddChild("middle", new Vector3(0, 0, 1));
        var leaf = middle.AddChild("leaf", new Vector3(0, 0, 1));
        var listener = middle.AddChild("listener").Add<MoveCounter>();

        // Moved again and again before anything below is read: the poses stay stale, and the listener hears each move.
        for (var x = 1; x <= 3; x++)
        {
            top.Position = new Vector3(x, 0, 0);
        }

        Assert.Equal(3, listener.Moves);
        AssertNear(new Vector3(3, 0, 2), leaf.Position);

        top.Rotation = Rotations.Euler(0, 90, 0);
        // The turn swings the two offsets of 1 from z to x: 3 + 2 = 5.
        AssertNear(new Vector3(5, 0, 0), leaf.Position);
        Assert.Equal(4, listener.Moves);

        // The new parent keeps the leaf's place in the world, and from here on moves of the old
        // ancestors must not reach it.
        leaf.SetParent(new SceneObject("elsewhere"));
        AssertNear(new Vector3(5, 0, 0), leaf.Position);
        top.Position = Vector3.Zero;
        AssertNear(new Vector3(5, 0, 0), leaf.Position);
    }

    [Theory]
    [InlineData(-1, 2)]
    [InlineData(0.5f, 3)]
    [InlineData(2.5f, 1)]
    [InlineData(9, 0)]
    public void A_linear_curve_is_straight_between_its_keys_and_level_beyond(float time, float value) =>
        Assert.Equal(value, Curve.Linear((0, 2), (1, 4), (3, 0)).Evaluate(time), 0.001f);

    [Fact]
    public void Smooth_damping_does_not_depend_on_the_frame_rate_and_stands_still_in_a_pause()
    {
        // Both runs cover the same half second. Steps that merely added velocity times time would
        // end apart.
        Assert.Equal(After(frames: 10), After(frames: 200), 0.001f);

        var velocity = 3f;
        // A velocity worked out as change over time would divide by zero here, so a step of no
        // length has to leave both values alone.
        Assert.Equal((1, 3), (Maths.SmoothDamp(1, 10, ref velocity, 0.5f, 0), velocity));

        static float After(int frames)
        {
            var (value, velocity) = (0f, 0f);
            for (var i = 0; i < frames; i++)
            {
                // The velocity carries over from step to step; starting it afresh would make the
                // result depend on the number of frames.
                value = Maths.SmoothDamp(value, 10, ref velocity, 0.5f, 0.5f / frames);
            }

            return value;
        }
    }

    /// <summary>
    /// The message names both vectors, since a failed truth check alone would show neither.
    /// </summary>
    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 0.002f, $"Expected {expected}, found {actual}.");

    /// <summary>
    /// Counts the calls that reach a component when only an object above its own has moved.
    /// </summary>
    private sealed class MoveCounter : Component
    {
        public int Moves { get; private set; }

        protected override void OnMoved() => Moves++;
    }
}
