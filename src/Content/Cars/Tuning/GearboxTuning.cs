namespace TUVA.Content.Cars;

/// <param name="Efficiency">The share of the engine's torque that reaches the wheels.</param>
public sealed record GearboxTuning(float[] Ratios, float ShiftSeconds, float Efficiency);
