/*
 * Searches from the bodies' colliders alone, so two pieces of scenery are not tested against each
 * other. A body's trigger asks the overlap finder for shapes near it, while its other colliders
 * are held against the listed scenery triggers. Both ways end in Test, which marks overlapping
 * pairs in the table. Report comes after Collect and sends out what has changed.
 */
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace TUVA.Engine;

/// <summary>Finds what is inside each trigger after a step. Scenery does not trigger scenery, nor a body itself.</summary>
internal sealed class TriggerTracker(OverlapFinder overlaps)
{
    /// <summary>
    /// A hook gets only the collider on the other side, so the contact's points, impulse and
    /// velocity play no part.
    /// </summary>
    private readonly PairTable pairs = new((listener, phase, contact) => listener.ReceiveTrigger(phase, contact.Collider));
    private readonly List<Collider> sceneryTriggers = [];

    public void AddScenery(Collider trigger) => sceneryTriggers.Add(trigger);

    public void RemoveScenery(Collider trigger) => sceneryTriggers.Remove(trigger);

    public void Collect(List<Body> bodies)
    {
        foreach (var body in bodies)
        {
            foreach (var collider in body.Colliders)
            {
                if (collider.Shape is not { } shape)
                {
                    continue;
                }

                if (collider.IsTrigger)
                {
                    FindInside(shape);
                }
                else
                {
                    FindSceneryTriggersAround(shape);
                }
            }
        }
    }

    public void Report() => pairs.Report();

    private void FindInside(ConvexShape trigger)
    {
        foreach (var proxy in overlaps.Near(trigger.WorldBoundingBox))
        {
            Test(trigger, (RigidBodyShape)proxy);
        }
    }

    /// <summary>These are searched from the bodies' side, since a large one can hold a whole circuit's triangles.</summary>
    private void FindSceneryTriggersAround(ConvexShape solid)
    {
        foreach (var trigger in sceneryTriggers)
        {
            if (trigger.Shape is { } shape && !JBoundingBox.Disjoint(shape.WorldBoundingBox, solid.WorldBoundingBox))
            {
                Test(shape, solid);
            }
        }
    }

    private void Test(ConvexShape trigger, RigidBodyShape shape)
    {
        var other = ((IColliderShape)shape).Collider;
        // The exact overlap test comes last, after the cheaper checks. IsMarked stops a pair from
        // being tested again once it is found in this step, as when the triggers of two bodies
        // find each other.
        if (shape.RigidBody != trigger.RigidBody && !pairs.IsMarked(trigger.Collider, other) && trigger.Collider.Notices(other) &&
            OverlapFinder.Overlap(trigger, RigidPose.Of(trigger.RigidBody), shape))
        {
            pairs.Mark(trigger.Collider, other, Vector3.Zero);
        }
    }
}
