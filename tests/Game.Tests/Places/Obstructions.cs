using TUVA.Content.Scenery;

namespace TUVA.Game.Tests.Places;

/// <summary>Finds scenery that cars and their cameras would pass through.</summary>
internal static class Obstructions
{
    private const float Headroom = 6.5f;

    /// <summary>Metres by which fence tops, flags and boughs may lean in over a barrier.</summary>
    private const float Lean = 0.9f;

    private const float Cell = 8;

    /// <summary>The distances along a route, to ten metres, at which a mesh reaches in between the barriers.</summary>
    public static IEnumerable<int> Between(Route route, SceneObject scenery)
    {
        var corridor = Stretch.Of(route, 0, route.Length, 2).Points
            .SelectMany(point => Enumerable.Range(-13, 27).Select(step => CellOf(point.Beside(2 * step))))
            .ToHashSet();
        return scenery.GetAllInChildren<MeshRenderer>()
            .Where(renderer => !renderer.IsBackdrop)
            .SelectMany(renderer => CornersAndMidpoints(renderer.Mesh!).Select(renderer.Owner.PointToWorld))
            .Where(position => corridor.Contains(CellOf(position)))
            .Distinct()
            .Select(position => (Position: position, Road: route.Nearest(position)))
            .Where(found => IsInTheWay(found.Position - found.Road.Position, found.Road))
            .Select(found => (int)found.Road.Distance / 10 * 10)
            .Distinct()
            .Order();
    }

    private static Vector2 CellOf(Vector3 position) => Vector2.Round(position.OnMap() / Cell);

    /// <summary>
    /// The middles of tall triangles count too, or a post that rises from below the road to above the headroom would be missed.
    /// </summary>
    private static IEnumerable<Vector3> CornersAndMidpoints(Mesh mesh) => mesh.Positions.Concat(
        mesh.Indices.Chunk(3)
            .Select(corners => (A: mesh.Positions[corners[0]], B: mesh.Positions[corners[1]], C: mesh.Positions[corners[2]]))
            .Where(face => MathF.Abs(face.A.Y - face.B.Y) + MathF.Abs(face.A.Y - face.C.Y) > Headroom)
            .Select(face => (face.A + face.B + face.C) / 3));

    private static bool IsInTheWay(Vector3 offset, RoutePoint road)
    {
        var right = Vector3.Dot(offset, road.Right);
        return offset.Y is > 0.3f and < Headroom && MathF.Abs(right) < road.Barrier(right) - Lean;
    }
}
