namespace TUVA.Engine;

/// <summary>What the number given to one of a <see cref="Body"/>'s force or torque operations means.</summary>
public enum ForceKind
{
    /// <summary>Newtons, or newton-metres, acting for one physics step.</summary>
    Force,

    /// <summary>Like <see cref="Force"/>, but whatever the body's mass.</summary>
    Acceleration,

    /// <summary>A change of momentum.</summary>
    Impulse,

    /// <summary>Like <see cref="Impulse"/>, but whatever the body's mass.</summary>
    VelocityChange,
}
