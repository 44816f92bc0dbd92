namespace TUVA.Engine;

/// <summary>One line of a gizmo, in world space.</summary>
public readonly record struct GizmoLine(Vector3 From, Vector3 To, Color Color);
