namespace TUVA.Engine;

public sealed partial class SceneObject
{
    private Vector3 localPosition;
    private Quaternion localRotation = Quaternion.Identity;
    private Vector3 localScale = Vector3.One;

    private Matrix4x4 worldMatrix;
    private Quaternion worldRotation;
    private Vector3 worldScale;
    private bool worldPoseKnown;
    private bool watchesPose;

    /// <summary>Whether this object or one below it has, or once had, a component that hears of moves.</summary>
    private bool heardBelow;

    public Vector3 LocalPosition
    {
        get => localPosition;
        set => SetLocalPose(value, localRotation);
    }

    public Quaternion LocalRotation
    {
        get => localRotation;
        set => SetLocalPose(localPosition, value);
    }

    public Vector3 LocalEulerAngles
    {
        get => localRotation.ToEuler();
        set => LocalRotation = Rotations.Euler(value);
    }

    public Vector3 LocalScale
    {
        get => localScale;
        set
        {
            localScale = value;
            PoseChanged();
        }
    }

    public Vector3 Position
    {
        get => WorldMatrix.Translation;
        set => LocalPosition = Parent?.PointToLocal(value) ?? value;
    }

    public Quaternion Rotation
    {
        get
        {
            UpdateWorldPose();
            return worldRotation;
        }
        set => LocalRotation = RotationInParent(value);
    }

    public Vector3 EulerAngles
    {
        get => Rotation.ToEuler();
        set => Rotation = Rotations.Euler(value);
    }

    /// <summary>The product of the scales from the root down; exact unless a turned object is stretched from above.</summary>
    public Vector3 Scale
    {
        get
        {
            UpdateWorldPose();
            return worldScale;
        }
    }

    /// <summary>From this object's space to the world's, for row vectors.</summary>
    public ref readonly Matrix4x4 WorldMatrix
    {
        get
        {
            UpdateWorldPose();
            return ref worldMatrix;
        }
    }

    public Vector3 Right => DirectionToWorld(Vectors.Right);

    public Vector3 Up => DirectionToWorld(Vectors.Up);

    public Vector3 Forward => DirectionToWorld(Vectors.Forward);

    public void SetPose(Vector3 position, Quaternion rotation) =>
        SetLocalPose(Parent?.PointToLocal(position) ?? position, RotationInParent(rotation));

    public void SetLocalPose(Vector3 position, Quaternion rotation)
    {
        localPosition = position;
        localRotation = rotation == default ? Quaternion.Identity : Quaternion.Normalize(rotation);
        PoseChanged();
    }

    public void LookAt(Vector3 target) => LookAt(target, Vectors.Up);

    public void LookAt(Vector3 target, Vector3 up)
    {
        if (target != Position)
        {
            Rotation = Rotations.Look(target - Position, up);
        }
    }

    /// <summary>Turns by Euler angles about the object's own axes.</summary>
    public void Rotate(Vector3 angles) => LocalRotation *= Rotations.Euler(angles);

    /// <summary>Turns about an axis given in the object's own space.</summary>
    public void Rotate(Vector3 axis, float degrees) => LocalRotation *= Rotations.AngleAxis(degrees, axis);

    public Vector3 PointToWorld(Vector3 point) => Vector3.Transform(point, WorldMatrix);

    public Vector3 PointToLocal(Vector3 point) =>
        localRotation.Inverse().Rotate((Parent?.PointToLocal(point) ?? point) - localPosition) / localScale;

    /// <summary>Turns a direction into the world's space; scale plays no part.</summary>
    public Vector3 DirectionToWorld(Vector3 direction) => Rotation.Rotate(direction);

    /// <summary>Turns a direction into this object's space; scale plays no part.</summary>
    public Vector3 DirectionToLocal(Vector3 direction) => Rotation.Inverse().Rotate(direction);

    private Quaternion RotationInParent(Quaternion rotation) => Parent == null ? rotation : Parent.Rotation.Inverse() * rotation;

    private void UpdateWorldPose()
    {
        if (worldPoseKnown)
        {
            return;
        }

        worldMatrix = Matrix4x4.CreateScale(localScale) * Matrix4x4.CreateFromQuaternion(localRotation);
        worldMatrix.Translation = localPosition;
        (worldRotation, worldScale) = (localRotation, localScale);
        if (Parent != null)
        {
            worldMatrix *= Parent.WorldMatrix;
            worldRotation = Parent.worldRotation * localRotation;
            worldScale *= Parent.worldScale;
        }

        worldPoseKnown = true;
    }

    /// <summary>
    /// This object or one above it has moved. A pose is only ever known below a known one, so a tree whose top is already
    /// stale is stale throughout, and need not be walked again unless someone in it hears of moves.
    /// </summary>
    private void PoseChanged()
    {
        if (!worldPoseKnown && !heardBelow)
        {
            return;
        }

        worldPoseKnown = false;
        NotifyMoved();
        for (var i = 0; i < children.Count; i++)
        {
            children[i].PoseChanged();
        }
    }

    /// <summary>Marks this object and those above it as having a listener to moves at or below them.</summary>
    private void SpreadHearing()
    {
        for (var item = this; item is { heardBelow: false }; item = item.Parent)
        {
            item.heardBelow = true;
        }
    }

    private void NotifyMoved()
    {
        for (var i = 0; watchesPose && i < components.Count; i++)
        {
            if (components[i].IsRunning && components[i].Overrides(Hook.Moved))
            {
                components[i].Call(Hook.Moved);
            }
        }
    }
}
