namespace TUVA.CameraEffects;

/// <summary>The menu's own camera.</summary>
public sealed class CameraOrbit : OrbitCamera;
