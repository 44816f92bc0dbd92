namespace TUVA.Playtest.Autopilots;

/// <summary>What a driver does with the gamepad: throttle and brake are 0..1, steering is -1 (left) to 1.</summary>
public readonly record struct Pedals(float Throttle, float Brake, float Steering);
