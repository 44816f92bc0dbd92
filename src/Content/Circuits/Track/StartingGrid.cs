/*
 * Paints flat markings into the mesh it is given, first the chequered line and then a box for each
 * grid slot. Each is drawn in a frame from OnRoad, where x runs across the road and z along it,
 * and which ends with its using scope.
 */
using TUVA.Content.Modelling;
using TUVA.Content.Scenery;

namespace TUVA.Content.Circuits;

/// <summary>The chequered line and the starting boxes.</summary>
internal static class StartingGrid
{
    private const int Chequers = 18;
    private const float BoxWidth = 2.9f;
    private const float BoxFront = 2.9f;
    private const float LineWidth = 0.2f;
    private const float Height = 1.5f * Stretch.PaintHeight;

    public static void Paint(Circuit circuit, MeshBuilder mesh, Color paint)
    {
        var square = (circuit.Track.Width - 0.9f) / Chequers;
        using (OnRoad(mesh, circuit.Route.At(0)))
        {
            for (var i = 0; i < 3 * Chequers; i++)
            {
                var (row, column) = Math.DivRem(i, Chequers);
                // Columns run from -8.5 to 8.5 and rows from -1 to 1, so the pattern is centred on
                // the line.
                var centre = new Vector3(column - (Chequers - 1) / 2f, 0, row - 1) * square;
                mesh.In((row + column) % 2 == 0 ? paint : Palette.Charcoal).Floor(centre, square, square);
            }
        }

        for (var slot = 0; slot < Circuit.GridSlots; slot++)
        {
            using var frame = OnRoad(mesh, circuit.GridSlot(slot));
            mesh.In(paint).Floor(new(0, 0, BoxFront), BoxWidth + LineWidth, LineWidth);
            // Drawn in the paint chosen for the front line. Each side line runs from 1.2 to 2.8
            // metres, just meeting the front line's rear edge.
            mesh.BothSides(() => mesh.Floor(new(BoxWidth / 2, 0, BoxFront - 0.9f), LineWidth, 1.6f));
        }
    }

    private static MeshBuilder.FrameScope OnRoad(MeshBuilder mesh, RoutePoint point) =>
        mesh.At(Matrix4x4.CreateFromQuaternion(point.Rotation) with { Translation = point.Beside(0, Height) });
}
