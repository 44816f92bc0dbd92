namespace TUVA.Engine;

/// <summary>Moves its object as if it were a child of another, from the pose it has when it starts to follow.</summary>
public sealed class ParentConstraint : Component
{
    private RigidPose? offset;

    public SceneObject? Source
    {
        get;
        set => (field, offset) = (value, value != null ? OffsetFrom(value) : null);
    }

    protected override void OnLateFrame()
    {
        if (Source.IsAlive() && offset is { } inSource)
        {
            var pose = RigidPose.Of(Source).Apply(inSource);
            Owner.SetPose(pose.Position, pose.Rotation);
        }
    }

    private RigidPose OffsetFrom(SceneObject source) => RigidPose.Of(source).Inverse().Apply(RigidPose.Of(Owner));
}
