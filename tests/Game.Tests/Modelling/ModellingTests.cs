/*
 * Checks mesh building, painting and spline sampling against figures that can be worked out by
 * hand, without a game world. The solids come from one table whose keys are the test cases, so a
 * new entry there is tested without further code.
 */
using TUVA.Content.Modelling;

namespace TUVA.Game.Tests.Modelling;

public class ModellingTests
{
    /// <summary>
    /// Each volume is the exact one. The cylinder is 5 long with radius 1, the torus has a ring
    /// radius of 3 and a tube 2 thick, and the concave outline has an area of 5 and a height of 2.
    /// </summary>
    private static readonly Dictionary<string, (Action<MeshBuilder> Draw, float Volume)> Solids = new()
    {
        ["box"] = (mesh => mesh.Box(new(1, 2, 3), new(2, 3, 4)), 24),
        ["cylinder"] = (mesh => mesh.Cylinder(new(1, 0, 0), new(1, 3, 4), 1, 64), 5 * MathF.PI),
        ["ellipsoid"] = (mesh => mesh.Ellipsoid(Vector3.One, new(1, 2, 3), 64), 8 * MathF.PI),
        ["torus"] = (mesh => mesh.Torus(3, 2, 64, 64), 6 * MathF.PI * MathF.PI),
        ["concave"] = (mesh => mesh.Extrude([new(0, 0), new(3, 0), new(3, 3), new(2, 3), new(2, 1), new(0, 1)], 0, 2), 10),
    };

    public static TheoryData<string> SolidNames => [.. Solids.Keys];

    [Theory]
    [MemberData(nameof(SolidNames))]
    public void A_solid_and_its_mirror_image_are_closed_and_face_outwards(string name)
    {
        var builder = new MeshBuilder();

        builder.BothSides(() => Solids[name].Draw(builder));

        var mesh = builder.ToMesh();
        float volume = 0;
        foreach (var corners in mesh.Indices.Chunk(3))
        {
            var (a, b, c) = (mesh.Positions[corners[0]], mesh.Positions[corners[1]], mesh.Positions[corners[2]]);
            var face = Vector3.Cross(b - a, c - a);
            // This is the signed volume of the tetrahedron between the origin and the triangle.
            // Over a closed mesh the sum is the volume enclosed, and triangles that face inwards
            // take away from it.
            volume += Vector3.Dot(a, face) / 6;
            Assert.All(corners, corner => Assert.True(Vector3.Dot(face, mesh.Normals[corner]) >= 0));
        }

        // Solid and mirror image count together, hence the 2; a mirror image with its winding left
        // unturned would cancel the solid to about 0. The one per cent allows for round shapes
        // made of flat faces.
        Assert.InRange(volume / (2 * Solids[name].Volume), 0.99f, 1.01f);
    }

    [Fact]
    public void A_painted_edge_is_anti_aliased_without_a_dark_rim()
    {
        var painter = new Painter(8, 8);

        painter.Rectangle(new Area(2.5f, 0, 4, 8), Color.Red);

        // The left edge at 2.5 covers half of pixel 2, none of pixel 1 and all of pixel 3.
        Assert.Equal([0, 0.5f, 1], [painter[1, 4].A, painter[2, 4].A, painter[3, 4].A]);
        // Only alpha may fall at the edge. Red mixed with the empty background would be 0.5 here,
        // which shows as a dark rim.
        Assert.Equal(1, painter[2, 4].R);
    }

    [Fact]
    public void A_spline_is_read_by_distance_however_unevenly_its_points_lie()
    {
        var points = new Spline([new(0, 0, 0), new(0, 0, 2), new(10, 0, 30), new(40, 0, 35)]).Sample(40);

        float[] steps = [.. points.Zip(points[1..], Vector3.Distance)];

        // The points lie about 2, 30 and 30 apart, so equal shares of samples for each stretch
        // would give very uneven steps.
        Assert.InRange(steps.Min() / steps.Max(), 0.97f, 1);
    }
}
