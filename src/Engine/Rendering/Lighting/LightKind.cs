namespace TUVA.Engine;

public enum LightKind
{
    Point,

    /// <summary>A cone along the object's forward direction.</summary>
    Spot,
}
