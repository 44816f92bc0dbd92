/*
 * Turns one hit into changes to body meshes, wheels, detachable parts and lights, using the
 * contact point stored beforehand. Meshes and wheels are changed in the damaged records, measured
 * against the undamaged ones, while parts and lights receive a collision of their own. Strength
 * mostly fades with distance through Falloff, and a wheel bent too far is passed to DetachWheel.
 */
namespace TUVA.Vehicle;

// What a hit of a given strength, at the stored contact point, does to each kind of thing.
public sealed partial class KOVA_Damage
{
    /// <summary>Metres by which a hit of strength 1 pushes in the vertex that it lands on.</summary>
    private const float DentPerStrength = 1 / 35f;

    /// <summary>Metres by which a hit of strength 1 moves a wheel that it lands on.</summary>
    private const float BendPerStrength = 1 / 50f;

    private const float LooseWheelMass = 20;

    /// <summary>From the contact towards the middle of the car.</summary>
    private Vector3 Inwards => (CarController.Owner.Position - contactPoint.Point).Normalized();

    public void DamageMesh(float impulse)
    {
        MarkDamaged();
        // A hit of strength 7 with a multiplier of 1 pushes by 7 / 35 = 0.2 metres.
        var push = Inwards * impulse * DentPerStrength * deformationMultiplier;
        // Filters, damaged records and undamaged records share one index, so the three arrays must
        // keep the same order.
        for (var i = 0; i < damagedMeshData.Length; i++)
        {
            // Skips meshes that are gone, hidden or wholly out of reach, so only those near the
            // contact go through the vertex work.
            if (meshFilters[i].OrNull() is { Owner.ActiveSelf: true, Mesh: { } mesh } filter && IsInReach(mesh, filter.Owner))
            {
                Dent(damagedMeshData[i].meshVerts, originalMeshData[i].meshVerts, filter.Owner, push);
            }
        }
    }

    public void DamageWheel(float impulse)
    {
        // Turned into the car's own directions because the wheel records hold local positions.
        var push = CarController.Owner.DirectionToLocal(Inwards) * impulse * BendPerStrength * wheelDamageMultiplier;
        for (var i = 0; i < damagedWheelData.Length; i++)
        {
            if (CarController.AllWheelColliders[i].OrNull() is not { IsAttached: true } wheel)
            {
                continue;
            }

            // A reference is needed: the record is a struct, and a plain local would change only a
            // copy.
            ref var position = ref damagedWheelData[i].wheelPosition;
            position += push * Falloff(DistanceTo(wheel.WheelCollider.Bounds), wheelDamageRadius);
            // Measured from the undamaged position, so several small hits add up to a detachment.
            var bend = Vector3.Distance(position, originalWheelData[i].wheelPosition);
            // With a maximum of 0.5, a wheel comes off once it is bent by more than 0.25. A
            // maximum of 0 or less never detaches one.
            if (wheelDetachment && maximumDamage > 0 && bend > maximumDamage / 2)
            {
                DetachWheel(wheel);
            }
        }
    }

    public void DamagePart(float impulse)
    {
        foreach (var part in parts)
        {
            // A share of 0 means the part is out of reach, and it then gets no collision at all.
            if (part.IsAlive() && part.Owner.ActiveSelf && ShareTakenBy(part) is var share and > 0)
            {
                part.OnCollision(impulse * share * partDamageMultiplier);
            }
        }
    }

    public void DamageLight(float impulse)
    {
        foreach (var light in CarController.Lights?.lights ?? [])
        {
            // Lights inside the radius take the full strength, however far from the contact they
            // are.
            if (light.IsAlive() && light.Owner.ActiveSelf && DistanceTo(light.Owner.Position) < lightDamageRadius)
            {
                light.OnCollision(impulse * lightDamageMultiplier);
            }
        }
    }

    /// <summary>Takes a wheel out of use and lets a copy of its model roll away.</summary>
    public void DetachWheel(KOVA_WheelCollider wheelCollider)
    {
        if (!wheelCollider.Enabled || wheelCollider.wheelModel is not { } model)
        {
            return;
        }

        wheelCollider.WheelCollider.Enabled = false;
        var loose = model.Instantiate(model.Position, model.Rotation);
        loose.SetActive(true);
        loose.Add<Body>(body =>
        {
            body.Mass = LooseWheelMass;
            // Uses the car's speed at the wheel's own position, so the turning of the car carries
            // over to the loose wheel.
            body.Velocity = CarController.Rigid.VelocityAt(model.Position);
        });

        var hull = loose.AddChild("Mesh Collider");
        // The biggest mesh gives the collider its shape, rotation and scale. Without one, the
        // loose wheel's own rotation and scale are used.
        var tyre = KOVA_GetBounds.GetBiggestMesh(loose);
        hull.SetPose(KOVA_GetBounds.GetBoundsCenter(loose), tyre?.Owner.Rotation ?? loose.Rotation);
        // Dividing by the parent's scale gives the local scale that matches the mesh's size in the
        // world. Abs removes the negative X of a mirrored right-hand wheel.
        hull.LocalScale = Vector3.Abs((tyre?.Owner ?? loose).Scale / loose.Scale);
        hull.Add<MeshCollider>(collider => (collider.IsConvex, collider.Mesh) = (true, tyre?.Mesh));
    }

    /// <summary>
    /// Gives 1 at the contact, 0 at the radius and beyond: a distance of 0.2 in a radius of 0.5
    /// gives 0.6.
    /// </summary>
    private static float Falloff(float distance, float radius) => 1 - Maths.Clamp01(distance / radius);

    private float DistanceTo(Vector3 point) => Vector3.Distance(point, contactPoint.Point);

    private float DistanceTo(Bounds bounds) => DistanceTo(bounds.ClosestPoint(contactPoint.Point));

    /// <summary>
    /// A part with colliders is judged by the first one alone and its share fades with distance. A
    /// part without any takes either everything or nothing, by the position of its object.
    /// </summary>
    private float ShareTakenBy(KOVA_DetachablePart part) => part.partColliders is [var collider, ..]
        ? Falloff(DistanceTo(collider.Bounds), deformationRadius)
        : DistanceTo(part.Owner.Position) < partDamageRadius ? 1 : 0;

    private bool IsInReach(Mesh mesh, SceneObject owner)
    {
        // Tests the mesh's current vertices in world space and stops at the first one within the
        // radius.
        foreach (var vertex in mesh.Positions)
        {
            if (DistanceTo(owner.PointToWorld(vertex)) <= deformationRadius)
            {
                return true;
            }
        }

        return false;
    }

    /// <summary>Works by position alone, so that lamps and trim move with the panel that they lie on.</summary>
    private void Dent(Span<Vector3> vertices, ReadOnlySpan<Vector3> undamaged, SceneObject owner, Vector3 push)
    {
        var center = owner.PointToLocal(contactPoint.Point);
        // Dividing by the scale keeps the push the same size in the world: 0.2 metres on an object
        // of scale 2 is 0.1 in local units.
        var localPush = owner.DirectionToLocal(push) / owner.Scale;
        for (var i = 0; i < vertices.Length; i++)
        {
            if (Falloff(Vector3.Distance(vertices[i], center), deformationRadius) is var share and > 0)
            {
                // The whole displacement from the undamaged vertex, earlier hits included, and not
                // just this hit's share.
                var dent = vertices[i] + localPush * share - undamaged[i];
                // Capping the total keeps repeated hits within the limit: a dent of 0.6 under a
                // maximum of 0.5 is shortened to 0.5 in the same direction. A maximum of 0 or less
                // means no cap.
                vertices[i] = undamaged[i] + (maximumDamage > 0 ? dent.ClampLength(maximumDamage) : dent);
            }
        }
    }
}
