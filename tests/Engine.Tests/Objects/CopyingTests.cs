/*
 * Checks what instantiating an object tree does with the data its components hold. Each test
 * builds a tree around a Holder, copies it within a TestWorld and compares both sides, so a wrong
 * copy shows as a reference back to the original or as a change in the original. Holder supplies
 * the kinds of field under test, and Probe's journal tells which side's listeners ran.
 */
namespace TUVA.Engine.Tests.Objects;

public sealed class CopyingTests
{
    [Fact]
    public void References_into_the_tree_follow_the_copy_while_records_are_copied_and_the_rest_is_shared()
    {
        using var world = new TestWorld();
        var outsider = new SceneObject("outsider");
        var original = new SceneObject("root").Add<Holder>();
        var child = original.Owner.AddChild("child");
        original.records.Add(new Record { targets = [child, outsider] });
        original.byObject[child] = (original, 7);
        original.asset = new AnimationClip();
        original.scratch = 5;

        var copy = original.Instantiate();

        var copiedChild = copy.Owner.Find("child")!;
        Assert.NotSame(child, copiedChild);
        Assert.Equal([copiedChild, outsider], copy.records[0].targets);
        Assert.Equal([child, outsider], original.records[0].targets);
        // The key is redirected as well as the value, so the entry must be found by the hash of
        // the copied child.
        Assert.Equal((copy, 7), copy.byObject[copiedChild]);
        Assert.Same(original.asset, copy.asset);
        Assert.Equal(0, copy.scratch);
    }

    [Fact]
    public void Listeners_and_what_their_closures_captured_follow_the_copy()
    {
        using var world = new TestWorld();
        var original = new SceneObject("original").Add<Holder>();
        var probe = original.Owner.Add<Probe>();
        original.Raised += probe.Ping;
        // The lambda reads its captured probe when it runs, so the copy's listener writes "copy"
        // only if the captured variable was redirected too.
        original.Raised += () => Probe.Journal.Add(probe.Name);
        var copy = original.Owner.Instantiate(setup: made => made.Name = "copy").Get<Holder>()!;
        // Drops the entries from creation, leaving just what the two raises add.
        Probe.Take();

        copy.Raise();
        original.Raise();

        Assert.Equal("copy.ping copy original.ping original", Probe.Take());
    }

    private sealed class Record
    {
        public SceneObject[] targets = [];
    }

    private sealed class Holder : Component
    {
        public readonly List<Record> records = [];
        public readonly Dictionary<SceneObject, (Holder, int)> byObject = [];
        public Asset? asset;
        [Transient] public int scratch;

        public event Action? Raised;

        public void Raise() => Raised?.Invoke();
    }
}
