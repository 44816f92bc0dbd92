using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace TUVA.Engine;

/// <summary>The convex hull of some points. It is never asked for its mass, so the points may all lie in a plane.</summary>
internal sealed class HullShape(JVector[] points) : RigidBodyShape
{
    private VertexSupportMap hull = new(points.AsSpan());

    public override void SupportMap(in JVector direction, out JVector result) => hull.SupportMap(direction, out result);

    public override void GetCenter(out JVector point) => hull.GetCenter(out point);
}
