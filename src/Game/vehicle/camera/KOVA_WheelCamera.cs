namespace TUVA.Vehicle;

/// <summary>Where the camera sits for the view past a front wheel.</summary>
public sealed class KOVA_WheelCamera : CameraMount;
