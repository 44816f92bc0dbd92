namespace TUVA.Engine;

/// <summary>
/// Lends a body's object a pose between its last two steps, from the late-frame hooks until it has been drawn, and then
/// gives back exactly the pose it had. The simulation never sees the borrowed one.
/// </summary>
internal sealed class DrawnPose
{
    /// <summary>Metres. A body that the game moves farther than this has jumped, and is drawn at its new place at once.</summary>
    private const float JumpDistance = 2;

    private RigidPose previous;
    private RigidPose current;
    private RigidPose? trueLocalPose;

    public void Reset(RigidPose pose) => previous = current = pose;

    public void Rest() => previous = current;

    public void Stepped(RigidPose pose) => (previous, current) = (current, pose);

    /// <summary>A small correction shifts the whole last step with it, so that the motion stays smooth.</summary>
    public void Moved(RigidPose pose)
    {
        var shift = pose.Position - current.Position;
        var turn = pose.Rotation * Quaternion.Conjugate(current.Rotation);
        previous = shift.Length() > JumpDistance ? pose : new RigidPose(previous.Position + shift, turn * previous.Rotation);
        current = pose;
    }

    public void Show(SceneObject target, float share)
    {
        if (previous != current)
        {
            trueLocalPose = new RigidPose(target.LocalPosition, target.LocalRotation);
            var between = RigidPose.Lerp(previous, current, share);
            target.SetPose(between.Position, between.Rotation);
        }
    }

    /// <summary>The game has set a pose over the borrowed one, and that is now the true pose.</summary>
    public void KeepShownPose() => trueLocalPose = null;

    public void Restore(SceneObject target)
    {
        if (trueLocalPose is { } local)
        {
            trueLocalPose = null;
            target.SetLocalPose(local.Position, local.Rotation);
        }
    }
}
