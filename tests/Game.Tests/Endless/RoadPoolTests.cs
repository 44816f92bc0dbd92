/*
 * Checks that the road pool lays its pieces without gaps or overlaps as the camera moves on. The
 * pieces are built here from bare meshes of known length, and the camera is moved in steps over
 * almost 5000 metres.
 */
using TUVA.Engine.Tests;
using TUVA.Pooling;

namespace TUVA.Game.Tests.Endless;

public sealed class RoadPoolTests
{
    [Theory]
    [InlineData(new float[] { 60 })]
    [InlineData(new float[] { 40, 100, 70 })]
    public void The_pieces_meet_end_to_end_under_the_camera_however_far_it_goes(float[] lengths)
    {
        using var world = new TestWorld();
        var camera = new SceneObject("Camera").Add<Camera>().Owner;
        var pool = new SceneObject("Pool").Add<RoadPooling>(pool =>
        {
            (pool.roadAmountInPool, pool.asphaltLayer) = (4, LayerMask.Of("Asphalt"));
            pool.roadObjects = Array.ConvertAll(lengths, length => new RoadPooling.RoadObjects(Piece(length)));
        });
        // The pool must measure the asphalt alone: the sign is shorter and the tree reaches 5
        // metres further.
        Assert.Equal(lengths, pool.roadLength);

        for (float z = 10; z < 5000; z += 17)
        {
            camera.Position = Vectors.Forward * z;
            world.RunFrames();

            // Child 1 is the asphalt, by the order in which Piece adds its children.
            var near = pool.roads.Select(piece => piece.Children[1].Get<Renderer>()!.Bounds)
                .Where(asphalt => asphalt.Max.Z > z && asphalt.Min.Z < z + lengths.Sum() * 2)
                .OrderBy(asphalt => asphalt.Min.Z).ToList();
            // The road must reach from the camera to two full sets of pieces ahead; for 40, 100
            // and 70 that is 420 metres.
            Assert.True(near[0].Min.Z <= z && near[^1].Max.Z >= z + lengths.Sum() * 2);
            Assert.All(near.Zip(near.Skip(1)), pair => Assert.Equal(pair.First.Max.Z, pair.Second.Min.Z));
        }
    }

    /// <summary>A sign comes first, and a tree reaches past the asphalt's end; neither is the piece's length.</summary>
    private static SceneObject Piece(float length)
    {
        var piece = new SceneObject("Piece");
        Add("Sign", 1, 2);
        Add("Asphalt", 0, length).Layer = Layers.Index("Asphalt");
        Add("Tree", length - 5, length + 5);
        return piece;

        // Two points on the Z axis are enough, as only the extent of the mesh along the road
        // matters here.
        SceneObject Add(string name, float from, float to) =>
            piece.AddChild(name).AddMesh(new Mesh { Positions = [Vectors.Forward * from, Vectors.Forward * to] }).Owner;
    }
}
