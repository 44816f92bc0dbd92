using System.Runtime.CompilerServices;
using Jitter2.Dynamics;

namespace TUVA.Engine;

/// <summary>What the solver keeps to itself but a body needs, so that a swept body's bounds are moved once a step.</summary>
internal static class SolverAccess
{
    /// <summary>Whether the body is swept; writing it here has none of the side effects of the public setter.</summary>
    [UnsafeAccessor(UnsafeAccessorKind.Field, Name = "enableCcd")]
    public static extern ref bool IsSwept(RigidBody body);

    /// <summary>Fits the body's shapes in the broadphase to its pose and, when it is swept, its velocity.</summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "UpdateBroadphase")]
    public static extern void MoveBounds(RigidBody body);

    /// <summary>Whether the solver is looking for what its swept bodies run into, rather than for ordinary contacts.</summary>
    [UnsafeAccessor(UnsafeAccessorKind.Method, Name = "get_IsDiscoveringCcdContacts")]
    public static extern bool IsSweeping(Jitter2.World world);
}
