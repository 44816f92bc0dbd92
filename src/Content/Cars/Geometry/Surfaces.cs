/*
 * Turns modelled faces into a mesh whose vertices carry position, normal, colour and finish.
 * ToMesh asks Finish and Colour how each face is shaded, cuts the face into triangles and numbers
 * the distinct vertices as they first appear. A single set of faces goes through the same path as
 * several, as one slot.
 */
namespace TUVA.Content.Cars;

/// <summary>How each surface is shaded.</summary>
internal static class Surfaces
{
    private static readonly Color Amber = Color.Hex("#FF9A1F");
    private static readonly Color SeamShade = Color.Hex("#868686");
    private static readonly Color ClearLens = Color.Hex("#B4B8C0");

    /// <summary>
    /// Relies on the order of the enum: LowBeam and whatever follows it count as lamps, so a new
    /// surface that is no lamp must be declared before LowBeam.
    /// </summary>
    public static bool IsLamp(this Surface surface) => surface >= Surface.LowBeam;

    /// <summary>
    /// The default takes in the low and high beams, the reverse lamp and the indicator, and would
    /// also take any new surface not listed here.
    /// </summary>
    public static Finish Finish(this Surface surface) => surface switch
    {
        Surface.Paint or Surface.Seam => Engine.Finish.Paint,
        Surface.Glass => Engine.Finish.Glass,
        Surface.Trim => Engine.Finish.Trim,
        Surface.Gloss => Engine.Finish.Gloss,
        Surface.Grille => Engine.Finish.Grille,
        Surface.Cavity => Engine.Finish.Cavity,
        Surface.Rubber => Engine.Finish.Rubber,
        Surface.Chrome => Engine.Finish.Chrome,
        Surface.Rim => Engine.Finish.Rim,
        Surface.BrakeDisc => Engine.Finish.Brake,
        Surface.Enamel => Engine.Finish.Caliper,
        Surface.Matt => Engine.Finish.Plate,
        Surface.TailLamp => Engine.Finish.TailLamp,
        Surface.BrakeLamp => Engine.Finish.TailLens,
        _ => Engine.Finish.HeadLamp,
    };

    /// <summary>
    /// A tint counts only for rims, enamel, matt and indicators; on other surfaces it is ignored.
    /// </summary>
    public static Color Colour(this Face face) => face.Surface switch
    {
        Surface.Rim or Surface.Enamel or Surface.Matt => face.Tint ?? Color.White,
        Surface.Seam => SeamShade,
        Surface.Indicator => face.Tint ?? Amber,
        Surface.ReverseLamp => ClearLens,
        _ => Color.White,
    };

    /// <summary>Triangulates the faces, sharing the vertices that agree in every respect.</summary>
    public static Mesh ToMesh(this IEnumerable<Face> faces, string name) => ToMesh([faces], name);

    /// <summary>
    /// One mesh with a material slot for each list of faces, when there are several. The vertices that agree in every
    /// respect are shared, but never between slots.
    /// </summary>
    public static Mesh ToMesh(this IReadOnlyList<IEnumerable<Face>> slots, string name)
    {
        // Maps each distinct vertex to its index. Nothing is removed, so a key's place in the
        // order equals its index, and the arrays built from the keys below line up with the
        // indices.
        var vertices = new OrderedDictionary<(int Slot, Corner Corner, Finish Finish, Color Colour), int>();
        var indices = new List<int>();
        var parts = new MeshPart[slots.Count];
        foreach (var (slot, faces) in slots.Index())
        {
            var firstIndex = indices.Count;
            foreach (var face in faces)
            {
                int IndexOf(Corner corner)
                {
                    var vertex = (slot, corner, face.Surface.Finish(), face.Colour());
                    // The count before adding is the next free index; for a known vertex TryAdd
                    // changes nothing and the old index is returned.
                    vertices.TryAdd(vertex, vertices.Count);
                    return vertices[vertex];
                }

                // Fans out from the first corner, which is sound because faces are convex. A quad
                // of four new vertices in an empty mesh gives 0, 1, 2 and 0, 2, 3.
                for (var i = 2; i < face.Corners.Length; i++)
                {
                    indices.AddRange(IndexOf(face.Corners[0]), IndexOf(face.Corners[i - 1]), IndexOf(face.Corners[i]));
                }
            }

            // A slot without faces still gets a part, of length 0, so part numbers keep matching
            // slot numbers.
            parts[slot] = new MeshPart(firstIndex, indices.Count - firstIndex);
        }

        return new Mesh
        {
            Name = name,
            Positions = [.. vertices.Keys.Select(vertex => vertex.Corner.Position)],
            Normals = [.. vertices.Keys.Select(vertex => vertex.Corner.Normal)],
            Colors = [.. vertices.Keys.Select(vertex => vertex.Colour)],
            Finishes = [.. vertices.Keys.Select(vertex => vertex.Finish)],
            Indices = [.. indices],
            Parts = slots.Count > 1 ? parts : [],
        };
    }
}
