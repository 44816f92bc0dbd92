namespace TUVA.Engine;

/// <summary>A finger on the screen, in window pixels.</summary>
public readonly record struct Touch(Vector2 Position, Vector2 Delta, TouchPhase Phase);
