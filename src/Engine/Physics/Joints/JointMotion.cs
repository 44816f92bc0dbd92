namespace TUVA.Engine;

/// <summary>What a <see cref="Joint"/> allows along or about one of its axes.</summary>
public enum JointMotion
{
    Locked,
    Limited,
    Free,
}
