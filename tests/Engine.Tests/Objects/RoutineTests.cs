/*
 * Checks the timing and lifetime of work that spans frames: routines, delayed calls and background
 * workers. Steps builds a small routine from one wait and an optional last action, and the tests
 * advance a TestWorld until the result must be visible.
 */
namespace TUVA.Engine.Tests.Objects;

public sealed class RoutineTests
{
    [Theory]
    [InlineData(false, 1f, 1f)]
    [InlineData(false, 0.5f, 2f)]
    [InlineData(true, 0f, 1f)]
    public void A_wait_counts_scaled_or_real_seconds(bool real, float scale, float expected)
    {
        using var world = new TestWorld();
        Time.Scale = scale;

        // The wait sits in an inner routine that the outer one waits for, so nesting must not add
        // noticeable delay. One scaled second at scale 0.5 takes two seconds, while a real second
        // passes even at scale 0.
        var routine = Probe.On("a").StartRoutine(Steps(Wait.For(Steps(real ? Wait.RealSeconds(1) : Wait.Seconds(1)))));

        Assert.Equal(expected, world.RunUntil(() => !routine.IsRunning), 0.02f);
    }

    [Fact]
    public void Deactivation_stops_routines_for_good_but_repeating_calls_go_on_until_destruction()
    {
        using var world = new TestWorld();
        var probe = Probe.On("a");
        var (finished, calls) = (false, 0);
        probe.StartRoutine(Steps(Wait.Seconds(0.5f), () => finished = true));
        // Due at 0.1, 0.35, 0.6 and 0.85 s, which gives four calls in the first second. The fifth
        // would come at 1.1 s, after the destruction.
        probe.CallRepeating(0.1f, 0.25f, () => calls++);

        probe.Owner.SetActive(false);
        world.Run(1);
        probe.Owner.SetActive(true);
        probe.Owner.Destroy();
        world.Run(1);

        Assert.Equal((false, 4), (finished, calls));
    }

    [Fact]
    public async Task A_worker_delivers_in_a_frame_unless_it_was_cancelled_meanwhile()
    {
        using var world = new TestWorld();
        using var cancellation = new CancellationTokenSource();
        var delivered = new List<int>();

        await Task.WhenAll(Worker.Run(() => 1, delivered.Add), Worker.Run(() => 2, delivered.Add, cancellation.Token));
        Assert.Empty(delivered);
        // Both workers have finished by now, but their results wait for a frame, so cancelling
        // still holds back the 2.
        cancellation.Cancel();
        world.RunFrames();

        Assert.Equal([1], delivered);
    }

    private static IEnumerator<Wait> Steps(Wait wait, Action? then = null)
    {
        yield return wait;
        then?.Invoke();
    }
}
