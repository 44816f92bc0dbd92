namespace TUVA.Engine;

/// <summary>The hooks of a <see cref="Component"/>, each named as its method without the leading "On".</summary>
[Flags]
internal enum Hook
{
    None = 0,
    Create = 1 << 0,
    Enable = 1 << 1,
    FirstFrame = 1 << 2,
    PhysicsStep = 1 << 3,
    Frame = 1 << 4,
    LateFrame = 1 << 5,
    DrawGizmos = 1 << 6,
    Moved = 1 << 7,
    Disable = 1 << 8,
    Destroy = 1 << 9,
    ContactStart = 1 << 10,
    ContactStay = 1 << 11,
    ContactEnd = 1 << 12,
    TriggerStart = 1 << 13,
    TriggerStay = 1 << 14,
    TriggerEnd = 1 << 15,
}
