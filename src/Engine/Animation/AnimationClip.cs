namespace TUVA.Engine;

/// <summary>
/// Keyframed changes to an object and its descendants. A path names a descendant; an empty one, the object itself.
/// </summary>
public sealed class AnimationClip : Asset
{
    private readonly List<(string Path, Action<SceneObject, float> Apply)> tracks = [];

    /// <summary>Seconds until the last key.</summary>
    public float Length { get; private set; }

    public bool Loops { get; init; }

    /// <summary>Adds a track that hands the curve's value to <paramref name="apply"/>.</summary>
    public AnimationClip Animate(string path, Curve curve, Action<SceneObject, float> apply) =>
        Add(path, curve.End, (target, time) => apply(target, curve.Evaluate(time)));

    /// <summary>Adds a track that moves smoothly through local positions.</summary>
    public AnimationClip Move(string path, params (float Time, Vector3 Value)[] keys) =>
        Animate(path, keys, static (target, position) => target.LocalPosition = position);

    /// <summary>Adds a track that turns smoothly through local Euler angles, which are not wrapped.</summary>
    public AnimationClip Turn(string path, params (float Time, Vector3 Value)[] keys) =>
        Animate(path, keys, static (target, angles) => target.LocalEulerAngles = angles);

    /// <summary>Adds a track that hands a vector on a smooth path through the keys to <paramref name="apply"/>.</summary>
    public AnimationClip Animate(string path, (float Time, Vector3 Value)[] keys, Action<SceneObject, Vector3> apply)
    {
        var (x, y, z) = (Axis(0), Axis(1), Axis(2));
        return Add(path, x.End, (target, time) => apply(target, At(time)));

        Vector3 At(float time) => new(x.Evaluate(time), y.Evaluate(time), z.Evaluate(time));

        Curve Axis(int axis) => Curve.Smooth([.. keys.Select(key => (key.Time, key.Value[axis]))]);
    }

    /// <summary>Puts a tree into the state it has at a time of this clip.</summary>
    public void Sample(SceneObject root, float time)
    {
        foreach (var (path, apply) in tracks)
        {
            if ((path.Length == 0 ? root : root.Find(path)) is { } target)
            {
                apply(target, time);
            }
        }
    }

    private AnimationClip Add(string path, float length, Action<SceneObject, float> apply)
    {
        tracks.Add((path, apply));
        Length = MathF.Max(Length, length);
        return this;
    }
}
