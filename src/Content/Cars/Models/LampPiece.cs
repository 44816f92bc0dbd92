namespace TUVA.Content.Cars;

/// <summary>The meshes of one lamp.</summary>
internal sealed record LampPiece(Surface Kind, int Side, Vector3 Position, Piece Piece)
{
    public static LampPiece Of(Surface kind, int side, CarFaces near, CarFaces far)
    {
        // Indicators are at both ends; their light is put at the tail, where the chase camera sees it.
        float end = kind is Surface.LowBeam or Surface.HighBeam ? 1 : -1;
        var centres = near.Lamp(kind, side).Select(face => face.Centre).Where(centre => centre.Z * end > 0).ToList();
        var middle = centres.Aggregate(Vector3.Add) / centres.Count;
        var name = side == 0 ? $"{kind}" : $"{kind} {(side < 0 ? "Left" : "Right")}";
        return new LampPiece(kind, side, middle, Piece.Of(name, near.Lamp(kind, side), far.Lamp(kind, side)));
    }

    public CarLamp Create(SceneObject parent, Material lens) =>
        new(Kind, Side, Position, Piece.Create(parent, lens, castsShadows: false));
}
