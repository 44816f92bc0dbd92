using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>
/// The pieces that plants are made of, all cut from the <see cref="LeafSheet"/>. Every cut-out pixel is dear, clear or not,
/// so cards fit their pictures closely and face outwards only: the far side of a crown is never drawn.
/// </summary>
internal static class Plants
{
    /// <summary>Metres by which a trunk goes into the ground, so that it does not stand clear on a slope.</summary>
    public const float Root = 0.6f;

    private static readonly Color InnerShade = new(0.55f, 0.66f, 0.72f);

    /// <summary>The outline of a bunch of leaves within its picture, clockwise.</summary>
    private static readonly Vector2[] Hexagon =
        [new(-1, 0), new(-0.5f, 0.87f), new(0.5f, 0.87f), new(1, 0), new(0.5f, -0.92f), new(-0.5f, -0.92f)];

    /// <summary>Two upright cards at right angles, lit as if they were a rounded crown.</summary>
    /// <param name="widths">The share of the picture's width that is kept, at even steps from the bottom to the top.</param>
    public static void CrossedCards(
        MeshBuilder mesh, Vector2 size, Area picture, ReadOnlySpan<float> widths, float roundness = 0.7f)
    {
        foreach (var across in (ReadOnlySpan<Vector3>)[Vector3.UnitX, Vector3.UnitZ])
        {
            for (var level = 0; level < widths.Length; level++)
            {
                var up = level / (widths.Length - 1f);
                var left = Corner(across, -widths[level], up);
                var right = Corner(across, widths[level], up);
                if (level > 0)
                {
                    mesh.AddQuad(left - 2, left, right, right - 2);
                }
            }
        }

        int Corner(Vector3 across, float right, float up)
        {
            var normal = (across * right * roundness + Vector3.UnitY * (0.5f + up)).Normalized();
            var position = across * right * size.X / 2 + Vector3.UnitY * size.Y * up;
            return mesh.AddVertex(position, normal, picture.At(0.5f + right / 2, 1 - up));
        }
    }

    public static void Limb(MeshBuilder mesh, Vector3 from, Vector3 to, float fromRadius, float toRadius, int sides = 5)
    {
        var first = mesh.VertexCount;
        mesh.Tube(from, to, fromRadius, toRadius, sides);
        WrapInBark(mesh, first);
    }

    public static void WrapInBark(MeshBuilder mesh, int firstVertex) =>
        mesh.Edit(firstVertex, vertex => vertex with { Uv = LeafSheet.Bark.At(vertex.Uv.X, vertex.Uv.Y) });

    /// <summary>Bunches of leaves spread over an ellipsoid, dark below and within, and lit as one soft mass.</summary>
    public static void Crown(MeshBuilder mesh, Vector3 centre, Vector3 radii, int bunches, Color color, Dice dice)
    {
        var size = MathF.Sqrt(radii.X * (radii.X + 2 * radii.Y) / bunches) * 1.5f;
        for (var i = 0; i < bunches; i++)
        {
            var y = 1 - 1.75f * (i + 0.5f) / bunches;
            var (sin, cos) = float.SinCosPi(i * 0.764f + dice.Spread(0.08f));
            var outward = new Vector3(cos * MathF.Sqrt(1 - y * y), y, sin * MathF.Sqrt(1 - y * y));
            var facing = (outward with { Y = outward.Y * 0.25f } + dice.Direction() * 0.3f).Normalized();
            var right = Vector3.Cross(facing, Vector3.UnitY).Normalized() * size;
            var up = Vector3.Cross(right, facing);
            var first = mesh.TriangleCount;
            Bunch(centre + outward * radii * dice.Range(0.55f, 0.8f), right, up, outward, color * dice.Range(0.88f, 1.08f));

            // The topmost bunches stand clear of the rest, and are seen from all round.
            if (y > 0.7f)
            {
                mesh.AddBacks(first);
            }
        }

        // Drawn last, the core is shaded only where it fills a gap.
        var core = mesh.TriangleCount;
        Bunch(centre, Vector3.UnitX * radii * 1.1f, Vector3.UnitY * radii * 1.1f, Vector3.Zero, color * 0.85f);
        Bunch(centre, Vector3.UnitZ * radii * 1.1f, Vector3.UnitY * radii * 1.1f, Vector3.Zero, color * 0.85f);
        mesh.AddBacks(core);

        void Bunch(Vector3 middle, Vector3 right, Vector3 up, Vector3 outward, Color shade)
        {
            var first = mesh.VertexCount;
            foreach (var (index, corner) in Hexagon.Index())
            {
                var position = middle + right * corner.X + up * corner.Y;
                var within = (position - centre) / radii;
                var normal = (within.Normalized() + outward + Vector3.UnitY * 0.8f).Normalized();
                var lit = Color.Lerp(shade * InnerShade, shade * 1.08f, 0.55f + within.Y * 0.55f);
                mesh.AddVertex(new Vertex(position, normal, LeafSheet.Leaves.At(0.5f + corner.X / 2, 0.5f - corner.Y / 2), lit));
                if (index > 1)
                {
                    mesh.AddTriangle(first, first + index - 1, first + index);
                }
            }
        }
    }

    /// <summary>One drooping ring of a conifer's boughs.</summary>
    public static void Whorl(MeshBuilder mesh, Vector3 top, float radius, float droop, Area picture, Color color, Dice dice)
    {
        const int Sides = 7;
        var twist = dice.Next() * 2;
        var apex = mesh.AddVertex(new Vertex(top, Vector3.UnitY, picture.Centre, color * 0.72f));
        for (var side = 0; side < Sides; side++)
        {
            var (sin, cos) = float.SinCosPi(2f * side / Sides);
            var outward = Vector3.Transform(new Vector3(cos, 0, sin), Matrix4x4.CreateRotationY(twist * MathF.PI));
            var position = top + outward * radius * dice.Range(0.9f, 1.1f) - Vector3.UnitY * droop * dice.Range(0.86f, 1.14f);
            var normal = (outward + Vector3.UnitY * 0.6f).Normalized();
            mesh.AddVertex(new Vertex(position, normal, picture.At(0.5f + cos / 2, 0.5f + sin / 2), color));
            mesh.AddTriangle(apex, apex + 1 + (side + 1) % Sides, apex + 1 + side);
        }
    }

    /// <summary>A palm leaf that leaves the origin along +z at an angle above the level, and bends down.</summary>
    public static void Frond(MeshBuilder mesh, float length, float degrees, Color color)
    {
        const int Joints = 3;
        var first = mesh.TriangleCount;
        var point = Vector3.Zero;
        for (var joint = 0; joint <= Joints; joint++)
        {
            var along = (float)joint / Joints;
            for (var edge = -1; edge <= 1; edge++)
            {
                var position = point + new Vector3(edge, -0.55f * Math.Abs(edge), 0) * length * 0.16f;
                var normal = new Vector3(edge * 0.4f, 1, along).Normalized();
                var uv = LeafSheet.Frond.At(0.5f + edge * 0.5f, 1 - along);
                var corner = mesh.AddVertex(new Vertex(position, normal, uv, color * (0.75f + 0.35f * along)));
                if (joint > 0 && edge > -1)
                {
                    mesh.AddQuad(corner - 4, corner - 1, corner, corner - 3);
                }
            }

            var (sin, cos) = float.SinCosPi((degrees - joint * 33) / 180);
            point += new Vector3(0, sin, cos) * length / Joints;
        }

        mesh.AddBacks(first);
    }
}
