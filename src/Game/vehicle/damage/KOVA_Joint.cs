/*
 * GetProperties records a joint's settings together with the pose and parent of its owner, and
 * SetProperties writes them back, even to a newly added joint. LockPart and LoosePart change
 * nothing but the motions, so SetMotions alone is enough to let a locked part swing as authored.
 * The recording has to come before the first LockPart, or the locked motions would be taken for
 * the authored ones.
 */
namespace TUVA.Vehicle;

/// <summary>A joint as it was authored, so that it can be locked, loosened and put back.</summary>
public sealed class KOVA_Joint
{
    public Body? connectedBody;
    public Vector3 anchor;
    public Vector3 axis;

    public JointMotion jointMotionAngularX;
    public JointMotion jointMotionAngularY;
    public JointMotion jointMotionAngularZ;
    public JointMotion jointMotionX;
    public JointMotion jointMotionY;
    public JointMotion jointMotionZ;

    public float linearLimit;
    public float lowAngularXLimit;
    public float highAngularXLimit;
    public float angularYLimit;
    public float angularZLimit;

    public Vector3 orgLocalPosition;
    public Quaternion orgLocalRotation;
    /// <summary>
    /// Null until GetProperties has run on a joint whose owner has a parent;
    /// KOVA_DetachablePart.OnRepair then puts nothing back.
    /// </summary>
    public SceneObject? orgParent;

    private bool isOneWay;

    public static void LockPart(Joint joint) => joint.SetAllMotions(JointMotion.Locked);

    public static void LoosePart(Joint joint) => joint.SetAllMotions(JointMotion.Free);

    public void GetProperties(Joint joint)
    {
        (connectedBody, anchor, axis, isOneWay) = (joint.ConnectedBody, joint.Anchor, joint.Axis, joint.IsOneWay);
        (jointMotionX, jointMotionY, jointMotionZ) = (joint.XMotion, joint.YMotion, joint.ZMotion);
        jointMotionAngularX = joint.AngularXMotion;
        jointMotionAngularY = joint.AngularYMotion;
        jointMotionAngularZ = joint.AngularZMotion;
        (lowAngularXLimit, highAngularXLimit) = (joint.LowAngularXLimit, joint.HighAngularXLimit);
        (linearLimit, angularYLimit, angularZLimit) = (joint.LinearLimit, joint.AngularYLimit, joint.AngularZLimit);
        (orgLocalPosition, orgLocalRotation) = (joint.Owner.LocalPosition, joint.Owner.LocalRotation);
        orgParent = joint.Owner.Parent;
    }

    public void SetProperties(Joint joint)
    {
        // The parent comes first because the recorded pose is relative to it, and a part that came
        // off has no parent.
        joint.Owner.SetParent(orgParent);
        joint.Owner.SetLocalPose(orgLocalPosition, orgLocalRotation);
        (joint.ConnectedBody, joint.Anchor, joint.Axis, joint.IsOneWay) = (connectedBody, anchor, axis, isOneWay);
        (joint.LowAngularXLimit, joint.HighAngularXLimit) = (lowAngularXLimit, highAngularXLimit);
        (joint.LinearLimit, joint.AngularYLimit, joint.AngularZLimit) = (linearLimit, angularYLimit, angularZLimit);
        // GetProperties does not record this setting, so a restored joint has it on however it was
        // authored.
        joint.Projects = true;
        // This leaves the joint free to swing as authored, so a caller that wants the part fixed
        // must call LockPart afterwards, as OnRepair does.
        SetMotions(joint);
    }

    public void SetMotions(Joint joint)
    {
        (joint.XMotion, joint.YMotion, joint.ZMotion) = (jointMotionX, jointMotionY, jointMotionZ);
        joint.AngularXMotion = jointMotionAngularX;
        joint.AngularYMotion = jointMotionAngularY;
        joint.AngularZMotion = jointMotionAngularZ;
    }
}
