namespace TUVA.Engine;

/// <summary>Where a ray met a collider.</summary>
public readonly record struct RayHit(Collider Collider, Vector3 Point, Vector3 Normal, float Distance)
{
    public Body? Body => Collider.Body;

    /// <summary>The object that was hit: the body's, or else the collider's.</summary>
    public SceneObject Object => Collider.BodyOrOwner;
}
