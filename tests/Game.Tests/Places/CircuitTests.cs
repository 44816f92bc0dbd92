using TUVA.Content.Circuits;
using TUVA.Content.Driving;
using TUVA.Content.Scenery;
using TUVA.Engine.Tests;

namespace TUVA.Game.Tests.Places;

public class CircuitTests
{
    public static TheoryData<int> Levels => [.. Enumerable.Range(0, Circuit.Count)];

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_lap_can_be_raced(int level)
    {
        var route = Circuit.Load(level).Route;

        Assert.InRange(route.Length, 1500, 3500);
        Assert.All(route.Points, point =>
        {
            var onStartStraight = point.Distance < 150 || point.Distance > route.Length - 90;
            var crest = (point.Forward.Y - route.At(point.Distance + 8).Forward.Y) / 8;
            var otherStretches = route.Points.Where(other => AlongTheLap(route, point, other) > 200);
            Assert.InRange(MathF.Abs(point.Curvature), 0, onStartStraight ? 1e-3f : 1 / 35f);
            Assert.InRange(MathF.Abs(point.Forward.Y), 0, 0.12f);
            Assert.True(crest < 1 / 500f, $"The crest at {point.Distance} m would throw a fast car into the air.");
            Assert.True(otherStretches.Min(other => Vector3.Distance(point.Position, other.Position)) > 70);
        });
    }

    [Theory]
    [MemberData(nameof(Levels))]
    public void A_built_circuit_is_solid_walled_and_clear_all_the_way_round(int level)
    {
        using var world = new TestWorld();
        var circuit = Circuit.Load(level);
        var root = new SceneObject("Circuit");

        _ = CircuitWorld.BuildInSteps(circuit, root).ToList();
        root.Find("Cones")!.DestroyNow();
        world.RunFrames(2);

        for (float distance = 0; distance < circuit.Route.Length; distance += 7)
        {
            var point = circuit.Route.At(distance);
            Assert.Same(Grounds.Asphalt, Cast(point.Beside(0, 1), Vectors.Down, 1).Material);
            foreach (var side in Route.Sides)
            {
                Cast(point.BehindBarrier(side, -1, 1), Vectors.Down, 1);
                Cast(point.Beside(0, 1), point.Right * side, point.Barrier(side));
            }
        }

        Assert.Empty(Obstructions.Between(circuit.Route, root.Find("Scenery")!));
    }

    [Fact]
    public void Bends_too_wide_for_the_straight_between_them_are_refused()
    {
        ControlPoint[] corners = [new(0, 0, 0, 60), new(0, 100, 0, 60), new(300, 100, 0, 9), new(300, 0, 0, 9)];
        var track = new TrackDefinition { ControlPoints = corners };

        Assert.Contains("overlap", Assert.Throws<InvalidDataException>(() => CentreLine.Trace(track)).Message);
    }

    private static float AlongTheLap(Route route, RoutePoint a, RoutePoint b) =>
        Maths.PingPong(MathF.Abs(a.Distance - b.Distance), route.Length / 2);

    private static Collider Cast(Vector3 from, Vector3 direction, float expectedDistance)
    {
        Assert.True(Physics.CastLine(from, from + direction * 50, out var hit), $"Nothing is hit from {from}.");
        Assert.Equal(expectedDistance, hit.Distance, 0.12f);
        return hit.Collider;
    }
}
