using TUVA.CameraEffects;

namespace TUVA.UI;

/// <summary>The garage's camera, which the garage turns to the part being changed.</summary>
public sealed class MZ_ShowroomCamera : OrbitCamera;
