/*
 * Searches the scene afresh on each gizmo pass and draws in green, so colliders added or moved in
 * between are picked up without registration. A collider of another type matches no case and is
 * not drawn.
 */
namespace TUVA.Tools;

/// <summary>Outlines the scene's box, sphere and capsule colliders among the gizmos.</summary>
public sealed class ColliderVisualizer : Component
{
    protected override void OnFirstFrame() => OnDrawGizmos();

    protected override void OnDrawGizmos()
    {
        foreach (var collider in Scenes.FindAll<Collider>())
        {
            // Centre and size are local to the collider's owner; this matrix brings them to the
            // world.
            var frame = collider.Owner.WorldMatrix;
            switch (collider)
            {
                case BoxCollider box:
                    Gizmos.WireBox(box.Center, box.Size, Color.Green, frame);
                    break;
                case SphereCollider sphere:
                    Gizmos.WireSphere(sphere.Center, sphere.Radius, Color.Green, frame);
                    break;
                case CapsuleCollider capsule:
                    Gizmos.WireSphere(capsule.Center, capsule.Radius, Color.Green, frame);
                    break;
            }
        }
    }
}
