/*
 * Checks that the road pieces of a highway form a closed loop and come out the same on each run.
 * The first test builds the pieces of each map, compares the land's edges where one piece meets
 * the next, then lays them in a row and searches the route for obstructions. The second compares
 * mesh positions generated under two different seeds.
 */
using TUVA.Content.Highways;
using TUVA.Engine.Tests;

namespace TUVA.Game.Tests.Places;

public class HighwaySceneryTests
{
    public static TheoryData<HighwayMap> Maps => [.. Enum.GetValues<HighwayMap>()];

    [Theory]
    [MemberData(nameof(Maps))]
    public void Each_piece_meets_the_next_and_the_last_meets_the_first_with_nothing_in_the_way(HighwayMap map)
    {
        using var world = new TestWorld();
        var root = new SceneObject("Highway");

        var pieces = HighwayScenery.AddRoadPieces(HighwayScenery.Generate(map), root);

        foreach (var (index, piece) in pieces.Index())
        {
            var end = LandAt(piece, HighwayScenery.PieceLength);
            // The modulo pairs the last piece with the first, so the row can repeat without a
            // step.
            var start = LandAt(pieces[(index + 1) % pieces.Length], 0);
            // Two empty edges would compare as equal, so the edge must have vertices first.
            Assert.NotEmpty(end);
            Assert.Equal(start, end, (a, b) => Vector2.Distance(a, b) < 0.01f);
            Assert.Equal(HighwayScenery.PieceLength, piece.Children[0].Get<MeshRenderer>()!.Bounds.Size.Z, 0.001f);
            // LandAt reads positions local to the mesh, so moving a piece does not disturb the
            // comparisons; the search for obstructions works in world space and needs the row.
            piece.Position = new Vector3(0, 0, index * HighwayScenery.PieceLength);
        }

        Assert.Empty(Obstructions.Between(HighwayScenery.Route, root));
    }

    [Fact]
    public void Scenery_is_the_same_whatever_the_seed_and_the_order_of_the_threads()
    {
        Assert.Equal(Generate(seed: 1), Generate(seed: 2));

        static Vector3[] Generate(int seed)
        {
            using var world = new TestWorld(seed: seed);
            var geometry = HighwayScenery.Generate(HighwayMap.SunnyForest);
            var piece = HighwayScenery.AddRoadPieces(geometry, new SceneObject("Highway"))[4];
            return [.. piece.GetAllInChildren<MeshRenderer>().SelectMany(renderer => renderer.Mesh!.Positions)];
        }
    }

    /// <summary>
    /// Z is compared exactly, so only vertices lying precisely on the edge count; the result keeps
    /// X and Y.
    /// </summary>
    private static Vector2[] LandAt(SceneObject piece, float z) =>
        [.. piece.Find("Land")!.Get<MeshRenderer>()!.Mesh!.Positions.Where(point => point.Z == z).Select(Vector.AsVector2)];
}
