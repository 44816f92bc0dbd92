namespace TUVA.Content.Circuits;

/// <summary>One rival's car, and how it is driven.</summary>
/// <param name="Model">The id of a car model.</param>
/// <param name="Power">The share of that model's engine torque that it has.</param>
/// <param name="LookAhead">Metres to the waypoint it aims at. The longer the look, the more it cuts corners.</param>
public sealed record RivalDesign(string Name, string Model, Color Paint, float Power, int LookAhead);
