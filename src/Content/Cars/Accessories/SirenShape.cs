namespace TUVA.Content.Cars;

/// <summary>A red and a blue lens on a bar across the roof. Lengths are in metres.</summary>
/// <param name="LensX">How far each lens's middle is from the centre line.</param>
/// <param name="Squareness">0 for a lens that is round seen from above, towards 1 for a box.</param>
public sealed record SirenShape(float LensX, Vector3 LensSize, float Squareness);
