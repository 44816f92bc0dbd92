using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace TUVA.Engine;

/// <summary>A working copy of a body's velocities, which its wheels push about between two physics steps.</summary>
internal struct Chassis(RigidBody body)
{
    public Vector3 Velocity = body.Velocity;
    public Vector3 AngularVelocity = body.AngularVelocity;

    private readonly Vector3 inverseMass = body.Data.InverseMassVector;
    private readonly JSymmetricMatrix inverseInertia = body.Data.InverseInertiaWorld;

    /// <param name="arm">From the centre of mass to the point that is pushed.</param>
    public readonly PushAxis Axis(Vector3 direction, Vector3 arm, Vector3 groundVelocity)
    {
        var moment = Vector3.Cross(arm, direction);
        Vector3 angularResponse = JVector.Transform(moment, inverseInertia);
        return new PushAxis(direction, moment, direction * inverseMass, angularResponse, Vector3.Dot(groundVelocity, direction));
    }

    /// <summary>Metres a second at which the axis's point moves along it, relative to the ground.</summary>
    public readonly float SpeedAlong(in PushAxis axis) =>
        Vector3.Dot(Velocity, axis.Direction) + Vector3.Dot(AngularVelocity, axis.Moment) - axis.GroundSpeed;

    public void Push(in PushAxis axis, float impulse)
    {
        Velocity += axis.LinearResponse * impulse;
        AngularVelocity += axis.AngularResponse * impulse;
    }
}
