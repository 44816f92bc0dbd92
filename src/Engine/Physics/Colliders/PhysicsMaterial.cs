namespace TUVA.Engine;

/// <summary>
/// How a surface rubs and bounces. Two surfaces in contact get the mean of their bounciness and the geometric mean of
/// their friction, so a frictionless barrier is frictionless to everything. Tyres ignore both and use their own curves.
/// </summary>
public sealed class PhysicsMaterial : Asset
{
    /// <summary>What a collider without a material is made of.</summary>
    internal static readonly PhysicsMaterial Ordinary = new();

    public float Friction { get; init; } = 0.6f;

    /// <summary>The share of the closing speed that is given back, 0 to 1.</summary>
    public float Bounciness { get; init; }
}
