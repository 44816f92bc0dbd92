namespace TUVA.Engine;

/// <summary>A shape in the solver, which knows the collider it stands for.</summary>
internal interface IColliderShape
{
    Collider Collider { get; }
}
