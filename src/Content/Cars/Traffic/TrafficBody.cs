namespace TUVA.Content.Cars;

/// <summary>The objects of one traffic vehicle. A lamp is lit by setting the emission of its slot's own material.</summary>
/// <param name="Root">On the ground under the middle of the vehicle, facing +z.</param>
/// <param name="Size">Width, height above the ground and length, without the mirrors.</param>
/// <param name="Shell">Its material's colour is the paint.</param>
/// <param name="Axles">Each is a pair of wheels that spins about its x axis.</param>
/// <param name="Plate">The letters of its number plate, which can be any of <paramref name="Plates"/>.</param>
public sealed record TrafficBody(
    SceneObject Root,
    Vector3 Size,
    MeshRenderer Shell,
    SceneObject[] Axles,
    CarLamp HeadLamps,
    CarLamp BrakeLamps,
    CarLamp LeftIndicators,
    CarLamp RightIndicators,
    MeshRenderer Plate,
    IReadOnlyList<Mesh> Plates);
