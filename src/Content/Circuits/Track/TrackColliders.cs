using TUVA.Content.Driving;
using TUVA.Content.Modelling;
using TUVA.Content.Scenery;
using TUVA.Tools;

namespace TUVA.Content.Circuits;

/// <summary>What cars touch: the road, the verges and the barriers. Each is one seamless piece, so that nothing snags.</summary>
internal static class TrackColliders
{
    /// <summary>Far taller than the barriers look, so that no crash throws a car over.</summary>
    private const float WallHeight = 14;

    private const float BackstopThickness = 3;

    /// <summary>Metres between the smooth wall and the backstop, whose joints a car sliding along must never reach.</summary>
    private const float BackstopGap = 0.8f;

    public static void Add(Circuit circuit, SceneObject parent)
    {
        var lap = new Stretch(circuit.Route.Points);
        AddStrip(parent, "Road", lap, 1, (point, edge) => point.Beside((2 * edge - 1) * Paved(point))).Material = Grounds.Asphalt;

        var smooth = new PhysicsMaterial { Friction = 0, Bounciness = 0.1f };
        foreach (var side in Route.Sides)
        {
            var verge = AddStrip(parent, "Verge", lap, side, (point, edge) =>
                edge == 0 ? point.Beside(side * Paved(point)) : point.BehindBarrier(side, 2));
            verge.Material = GroundOf(circuit.Landscape.Ground.Cover);
            verge.Owner.Layer = Layers.Index("Terrain");

            var wall = AddStrip(parent, "Barrier", lap, side, (point, edge) =>
                point.BehindBarrier(side, 0, edge == 0 ? -1 : WallHeight));
            wall.Material = smooth;
            wall.Owner.Layer = Layers.Index("Barrier");
            AddBackstop(wall.Owner, circuit.Route, side);
        }

        static float Paved(RoutePoint point) => point.HalfWidth + Circuit.KerbWidth;
    }

    private static PhysicsMaterial GroundOf(GroundCover cover) => cover switch
    {
        GroundCover.Grass => Grounds.Grass,
        GroundCover.Sand => Grounds.Sand,
        GroundCover.Snow => Grounds.Snow,
        _ => Grounds.Asphalt,
    };

    private static MeshCollider AddStrip(
        SceneObject parent, string name, Stretch lap, int side, Func<RoutePoint, int, Vector3> edge)
    {
        var strip = new MeshBuilder();
        lap.Strip(strip, 2, (point, column) => new Vertex { Position = edge(point, column) }, side);
        return parent.AddChild(name).Add<MeshCollider>(collider => collider.Mesh = strip.ToMesh(name));
    }

    /// <summary>Thick boxes behind a wall, which has no thickness, to stop a car that is shoved through it.</summary>
    private static void AddBackstop(SceneObject wall, Route route, int side)
    {
        var ends = Stretch.Of(route, 0, route.Length, 12).Steps.SelectMany(step => new[] { step.From, step.To });
        var backstop = wall.AddChild("Backstop");
        backstop.Layer = wall.Layer;
        backstop.Add<MeshRenderer>(outline =>
        {
            const float Middle = BackstopGap + BackstopThickness / 2;
            outline.Mesh = new Mesh { Positions = [.. ends.Select(point => point.BehindBarrier(side, Middle, 2))] };
            outline.Enabled = false;
        });
        backstop.Add<SplineColliderGenerator>(generator =>
        {
            generator.colliderWidth = BackstopThickness;
            generator.colliderHeight = 6;
        });
    }
}
