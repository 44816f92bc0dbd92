using Jitter2.Dynamics;

namespace TUVA.Engine;

/// <summary>Reads the solver's contacts after a step, and merges them into one for each pair of colliders.</summary>
internal sealed class ContactTracker
{
    /// <summary>Metres. Colliders that have touched go on doing so within this gap, even without pressing.</summary>
    private const float TouchingGap = 0.03f;

    /// <summary>The solver's mask has this bit set when its first contact point took part in the last step.</summary>
    private const uint FirstSolvedBit = 1 << 4;

    private readonly PairTable pairs = new((listener, phase, contact) => listener.ReceiveContact(phase, contact));

    public void Collect(List<Body> bodies)
    {
        foreach (var body in bodies)
        {
            if (body.Solid is not { MotionType: MotionType.Dynamic } solid)
            {
                continue;
            }

            foreach (var arbiter in solid.Contacts)
            {
                var isReadFromOtherSide = arbiter.Body1 != solid && arbiter.Body1.MotionType == MotionType.Dynamic;
                if (!isReadFromOtherSide)
                {
                    Collect(arbiter);
                }
            }
        }
    }

    public void Report() => pairs.Report();

    private static Vector3 VelocityOf(Collider collider) => collider.Body?.VelocityBeforeContacts ?? Vector3.Zero;

    private void Collect(Arbiter arbiter)
    {
        var (first, second) = CollisionRules.CollidersOf(arbiter);
        ref var data = ref arbiter.Handle.Data;
        ReadOnlySpan<ContactData.Contact> points = [data.Contact0, data.Contact1, data.Contact2, data.Contact3];
        for (var index = 0; index < points.Length; index++)
        {
            if ((data.UsageMask & (FirstSolvedBit << index)) != 0)
            {
                Collect(arbiter, points[index], first, second);
            }
        }
    }

    /// <summary>The solver also keeps points that are only about to touch; those press with no impulse.</summary>
    private void Collect(Arbiter arbiter, in ContactData.Contact point, Collider first, Collider second)
    {
        Vector3 onFirst = arbiter.Body1.Position + point.RelativePosition1;
        Vector3 onSecond = arbiter.Body2.Position + point.RelativePosition2;
        var gap = Vector3.Dot(onSecond - onFirst, point.Normal);
        if (point.Impulse > 0 || gap < 0 || (gap < TouchingGap && pairs.Holds(first, second)))
        {
            var onSlower = VelocityOf(first).LengthSquared() < VelocityOf(second).LengthSquared() ? onFirst : onSecond;
            var contact = pairs.Mark(second, first, VelocityOf(first) - VelocityOf(second));
            contact.Add(new ContactPoint(onSlower, point.Normal), point.Impulse);
        }
    }
}
