namespace TUVA.Engine;

/// <summary>A touch between two colliders, as seen from one of them. It is reused: read it in the hook, do not keep it.</summary>
public sealed class Contact
{
    private const int MostPoints = 8;

    private readonly ContactPoint[] points = new ContactPoint[MostPoints];
    private int pointCount;

    internal Contact()
    {
    }

    /// <summary>The collider on this side.</summary>
    public Collider OwnCollider { get; private set; } = null!;

    /// <summary>The collider that was touched.</summary>
    public Collider Collider { get; private set; } = null!;

    /// <summary>The body of the collider that was touched, unless that is scenery.</summary>
    public Body? Body => Collider.Body;

    /// <summary>The object that was touched: the body's, or else the collider's.</summary>
    public SceneObject Other => Collider.BodyOrOwner;

    /// <summary>The other side's velocity less this side's, before the step that resolved the contact.</summary>
    public Vector3 RelativeVelocity { get; private set; }

    /// <summary>The momentum that this side takes from the contact, in newton-seconds.</summary>
    public Vector3 Impulse { get; private set; }

    /// <summary>At least one while the contact lasts, none once it has ended.</summary>
    public ReadOnlySpan<ContactPoint> Points => points.AsSpan(0, pointCount);

    internal void Reset(Collider own, Collider other, Vector3 relativeVelocity)
    {
        OwnCollider = own;
        Collider = other;
        RelativeVelocity = relativeVelocity;
        Impulse = Vector3.Zero;
        pointCount = 0;
    }

    internal void Add(ContactPoint point, float impulse)
    {
        Impulse += point.Normal * impulse;
        if (pointCount < MostPoints)
        {
            points[pointCount++] = point;
        }
    }

    /// <summary>
    /// The solver may take several steps to stop a fast body. So that a crash is as hard as it looks, its first
    /// report carries at least the impulse that stops the two sides from closing.
    /// </summary>
    internal void IncludeWholeImpact()
    {
        var inverseMass = (OwnCollider.Body?.InverseMass ?? 0) + (Body?.InverseMass ?? 0);
        if (pointCount == 0 || inverseMass == 0)
        {
            return;
        }

        var normal = points[0].Normal;
        var stopping = Vector3.Dot(RelativeVelocity, normal) / inverseMass;
        Impulse = stopping > Impulse.Length() ? normal * stopping : Impulse;
    }

    /// <summary>Turns the contact into what the other side sees.</summary>
    internal void Reverse()
    {
        (OwnCollider, Collider) = (Collider, OwnCollider);
        RelativeVelocity = -RelativeVelocity;
        Impulse = -Impulse;
        foreach (ref var point in points.AsSpan(0, pointCount))
        {
            point = point with { Normal = -point.Normal };
        }
    }
}
