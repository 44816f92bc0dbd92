using TUVA.CameraEffects;

namespace TUVA.Tools;

/// <summary>The camera that circles the cars of the selection scene.</summary>
public sealed class KOVA_CameraCarSelection : OrbitCamera;
