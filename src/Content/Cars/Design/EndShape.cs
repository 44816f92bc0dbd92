namespace TUVA.Content.Cars;

/// <summary>The nose or the tail.</summary>
/// <param name="Floor">Height of its lower edge.</param>
/// <param name="Sweep">How far the corners are pulled back, seen from above.</param>
/// <param name="Corner">Radius of the corners.</param>
/// <param name="BumperTop">Everything below this height comes off with the bumper.</param>
/// <param name="Setback">The side profile: one distance for each of the flank's seven rows, from the floor up.</param>
public sealed record EndShape(float Z, float Floor, float Sweep, float Corner, float BumperTop, float[] Setback);
