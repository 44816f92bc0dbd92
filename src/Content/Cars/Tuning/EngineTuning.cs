namespace TUVA.Content.Cars;

/// <param name="Torque">Newton metres at the peak rpm, without the turbocharger.</param>
/// <param name="Turbo">The torque factor at full pressure; 1 for an engine without a turbocharger.</param>
public sealed record EngineTuning(float Torque, float IdleRpm, float PeakRpm, float MaxRpm, float Turbo);
