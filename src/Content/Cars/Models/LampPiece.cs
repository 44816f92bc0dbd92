namespace TUVA.Content.Cars;

/// <summary>The faces of one lamp, and where its light comes from.</summary>
internal sealed record LampPiece(Surface Kind, int Side, Vector3 Position, Face[] Near, Face[] Far, Face[] Coarse)
{
    public static LampPiece Of(Surface kind, int side, CarFaces near, CarFaces far, CarFaces? coarse = null)
    {
        // Indicators are at both ends; their light is put at the tail, where the chase camera sees it.
        float end = kind is Surface.LowBeam or Surface.HighBeam ? 1 : -1;
        var centres = near.Lamp(kind, side).Select(face => face.Centre).Where(centre => centre.Z * end > 0).ToList();
        var middle = centres.Aggregate(Vector3.Add) / centres.Count;
        Face[] Faces(CarFaces? level) => [.. level?.Lamp(kind, side) ?? []];
        return new LampPiece(kind, side, middle, Faces(near), Faces(far), Faces(coarse));
    }
}

/// <summary>
/// All the lamps of a body in one mesh, with a material slot for each: they cost a single draw, and each still glows on
/// its own.
/// </summary>
internal sealed class LampSet(IReadOnlyList<LampPiece> lamps)
{
    private readonly Piece piece = Piece.Of(
        "Lamps",
        [.. lamps.Select(lamp => lamp.Near)],
        [.. lamps.Select(lamp => lamp.Far)],
        [.. lamps.Select(lamp => lamp.Coarse)]);

    /// <param name="offset">From the car's space to the parent's.</param>
    public IReadOnlyList<CarLamp> Create(SceneObject parent, Material lens, Vector3 offset = default)
    {
        var renderer = piece.Create(parent, lens, castsShadows: false);
        return [.. lamps.Select((lamp, slot) => new CarLamp(lamp.Kind, lamp.Side, lamp.Position + offset, renderer, slot))];
    }
}
