/*
 * Records component hooks as text, so that tests can compare a whole sequence with one string.
 * Each override passes its hook's word to Note, which adds "name.word" to a list belonging to the
 * current world. Tests create probes with On, act, and then read and empty the list with Take.
 */
namespace TUVA.Engine.Tests.Objects;

/// <summary>Writes each hook it gets into the world's journal.</summary>
internal sealed class Probe : Component
{
    public Action? WhenCreated { get; set; }

    /// <summary>
    /// Looked up at each use, so entries go to whichever world is current and a test needs a world
    /// before it touches a probe.
    /// </summary>
    public static List<string> Journal => World.Current.Get<List<string>>();

    public static Probe On(string name, SceneObject? parent = null) => new SceneObject(name, parent).Add<Probe>();

    /// <summary>The entries since the last call.</summary>
    public static string Take()
    {
        var entries = string.Join(" ", Journal);
        Journal.Clear();
        return entries;
    }

    public void Ping() => Note("ping");

    protected override void OnCreate()
    {
        Note("create");
        // Runs after the note, so that a callback that throws still leaves its "create" entry.
        WhenCreated?.Invoke();
    }

    protected override void OnEnable() => Note("enable");

    protected override void OnFirstFrame() => Note("first");

    protected override void OnPhysicsStep() => Note("step");

    protected override void OnFrame() => Note("frame");

    protected override void OnLateFrame() => Note("late");

    protected override void OnDisable() => Note("disable");

    protected override void OnDestroy() => Note("destroy");

    private void Note(string hook) => Journal.Add($"{Name}.{hook}");
}
