using Jitter2.Dynamics;
using Jitter2.Dynamics.Constraints;
using Jitter2.LinearMath;

namespace TUVA.Engine;

/// <summary>
/// The solver's constraints for a <see cref="Joint"/>, for as long as its settings and its bodies stay the same.
/// </summary>
internal sealed class JointLink
{
    private readonly List<Constraint> constraints = [];
    private readonly Jitter2.World solver;
    private readonly Body body;
    private readonly Body? connected;
    private readonly RigidBody held;
    private readonly RigidBody holder;
    private readonly bool holderIsStandIn;
    private readonly (int, int?) revisions;
    private readonly Vector3 pivotInHeld;
    private readonly Vector3 pivotInHolder;

    /// <param name="rest">Where the body's object would be with the joint at rest.</param>
    public JointLink(Joint joint, Body body, Jitter2.World solver, RigidPose rest)
    {
        (this.solver, this.body, connected) = (solver, body, joint.ConnectedBody);
        revisions = (body.Revision, connected?.Revision);
        body.Partner = connected;
        held = body.Solid!;

        // A kinematic stand-in moves as the connected body does, and nothing that hangs on it can pull it.
        holderIsStandIn = connected != null && (joint.IsOneWay || connected.Solid == null);
        holder = holderIsStandIn ? solver.CreateRigidBody() : connected?.Solid ?? solver.NullBody;
        if (holderIsStandIn)
        {
            holder.MotionType = MotionType.Kinematic;
            FollowConnectedBody();
        }

        // Constraints take the pose they are made in for their zero.
        var present = RigidPose.Of(held);
        // The rest pose is that of the object, but the solver's body sits at the centre of mass,
        // hence the offset.
        rest.Apply(RigidPose.At(body.CenterOfMass)).MoveTo(held);
        // A rigid pose carries no scale, so the anchor is scaled first: 0.5 at a scale of 2 lies 1
        // metre out.
        var pivot = rest.Apply(joint.Anchor * body.Owner.Scale);
        // Taken while the body is still in its rest pose; Project later compares the two to see
        // how far the joint has stretched.
        pivotInHeld = RigidPose.Of(held).Inverse().Apply(pivot);
        pivotInHolder = RigidPose.Of(holder).Inverse().Apply(pivot);
        Constrain(joint, pivot, rest.Rotation);
        present.MoveTo(held);
    }

    public bool IsOutdated => revisions != (body.Revision, connected?.Revision);

    public void FollowConnectedBody()
    {
        if (holderIsStandIn && connected != null)
        {
            new RigidPose(connected.WorldCenterOfMass, connected.Owner.Rotation).MoveTo(holder);
            (holder.Velocity, holder.AngularVelocity) = (connected.Velocity, connected.AngularVelocity);
        }
    }

    public void Project()
    {
        if (!body.IsKinematic && held.IsActive)
        {
            // Only the position is mended. If the pivot belongs at height 1 and the body has it at
            // 0.9, the body rises by 0.1 and keeps its rotation.
            var wanted = RigidPose.Of(connected?.Solid ?? holder).Apply(pivotInHolder);
            held.Data.Position += wanted - RigidPose.Of(held).Apply(pivotInHeld);
        }
    }

    public void Remove()
    {
        body.Partner = null;
        foreach (var constraint in constraints)
        {
            // The solver drops a constraint when one of its bodies is removed, and such a
            // constraint must not be removed twice.
            if (constraint.IsValid)
            {
                solver.Remove(constraint);
            }
        }

        if (holderIsStandIn)
        {
            solver.Remove(holder);
        }
    }

    private void Constrain(Joint joint, Vector3 pivot, Quaternion rotation)
    {
        var x = Vector3.Normalize(Vector3.Transform(joint.Axis, rotation));
        var across = Vector3.Cross(x, Vector3.Transform(joint.SecondaryAxis, rotation));
        // With x and the secondary axis along world X and Y, z becomes world Z and y world Y. If
        // the two are nearly parallel, their cross product gives no usable direction, and some
        // axis square to x serves instead.
        var z = across.LengthSquared() > 1e-6f ? Vector3.Normalize(across) : (Vector3)MathHelper.CreateOrthonormal(x);
        var y = Vector3.Cross(z, x);
        if (joint.IsPinned)
        {
            Create<BallSocket>().Initialize(pivot);
        }
        else
        {
            LimitSlide(x, pivot, joint.XMotion, joint.LinearLimit);
            LimitSlide(y, pivot, joint.YMotion, joint.LinearLimit);
            LimitSlide(z, pivot, joint.ZMotion, joint.LinearLimit);
        }

        LimitTurns(
        [
            new Turn(x, joint.AngularXMotion, joint.LowAngularXLimit, joint.HighAngularXLimit),
            new Turn(y, joint.AngularYMotion, -joint.AngularYLimit, joint.AngularYLimit),
            new Turn(z, joint.AngularZMotion, -joint.AngularZLimit, joint.AngularZLimit),
        ]);
    }

    private void LimitSlide(Vector3 axis, Vector3 pivot, JointMotion motion, float limit)
    {
        if (motion != JointMotion.Free)
        {
            var range = motion == JointMotion.Locked ? LinearLimit.Fixed : new LinearLimit(-limit, limit);
            var plane = Create<PointOnPlane>();
            plane.Initialize(axis, pivot, pivot, range);
            plane.Softness = 0;
        }
    }

    /// <summary>
    /// Separate twists lose their hold when a free axis has made half a turn, so a hinge gets its own constraint.
    /// </summary>
    private void LimitTurns(Turn[] turns)
    {
        // With only x loose, one hinge constraint holds y and z and keeps x within its range. With
        // none loose, or more than one, each turn that is not free gets a twist of its own.
        var loose = Array.FindAll(turns, turn => turn.Motion != JointMotion.Locked);
        if (loose is [var hinged])
        {
            var hinge = Create<HingeAngle>();
            hinge.Initialize(hinged.Axis, hinged.Range);
            (hinge.Softness, hinge.LimitSoftness) = (0, 0);
            return;
        }

        foreach (var turn in Array.FindAll(turns, turn => turn.Motion != JointMotion.Free))
        {
            var twist = Create<TwistAngle>();
            twist.Initialize(turn.Axis, turn.Axis, turn.Range);
            twist.Softness = 0;
        }
    }

    private T Create<T>()
        where T : Constraint, new()
    {
        // The holder goes first and the held body second; listing the constraint lets Remove find
        // it.
        var constraint = solver.CreateConstraint<T>(holder, held);
        constraints.Add(constraint);
        return constraint;
    }

    private readonly record struct Turn(Vector3 Axis, JointMotion Motion, float Low, float High)
    {
        public AngularLimit Range => Motion switch
        {
            JointMotion.Locked => AngularLimit.Fixed,
            JointMotion.Limited => AngularLimit.FromDegree(Low, High),
            _ => AngularLimit.Full,
        };
    }
}
