using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>The pieces that plants are made of, all cut from the <see cref="LeafSheet"/>.</summary>
internal static class Plants
{
    /// <summary>Metres by which a trunk goes into the ground, so that it does not stand clear on a slope.</summary>
    public const float Root = 0.6f;

    /// <summary>Two upright cards at right angles, lit as if they were a rounded crown.</summary>
    public static void CrossedCards(MeshBuilder mesh, float width, float height, Area picture, float roundness = 0.7f)
    {
        foreach (var across in (ReadOnlySpan<Vector3>)[Vector3.UnitX, Vector3.UnitZ])
        {
            mesh.AddQuad(Corner(across, 0, 0), Corner(across, 0, 1), Corner(across, 1, 1), Corner(across, 1, 0));
        }

        int Corner(Vector3 across, int right, int up)
        {
            var outward = across * (2 * right - 1);
            var normal = (outward * roundness + Vector3.UnitY * (0.5f + up)).Normalized();
            return mesh.AddVertex(outward * width / 2 + Vector3.UnitY * height * up, normal, picture.At(right, 1 - up));
        }
    }

    public static void Limb(MeshBuilder mesh, Vector3 from, Vector3 to, float fromRadius, float toRadius, int sides = 5)
    {
        int first = mesh.VertexCount;
        mesh.Tube(from, to, fromRadius, toRadius, sides);
        mesh.Edit(first, vertex => vertex with { Uv = LeafSheet.Bark.At(vertex.Uv.X, vertex.Uv.Y) });
    }

    /// <summary>Bunches of leaves spread over an ellipsoid, dark below and within, and lit as one soft mass.</summary>
    public static void Crown(MeshBuilder mesh, Vector3 centre, Vector3 radii, int bunches, Color color, Dice dice)
    {
        float size = MathF.Sqrt(radii.X * (radii.X + 2 * radii.Y) / bunches) * 1.55f;
        for (int i = 0; i < bunches; i++)
        {
            float y = 1 - 1.75f * (i + 0.5f) / bunches;
            var (sin, cos) = float.SinCosPi(i * 0.764f + dice.Spread(0.08f));
            var outward = new Vector3(cos * MathF.Sqrt(1 - y * y), y, sin * MathF.Sqrt(1 - y * y));
            var facing = (outward with { Y = outward.Y * 0.45f } + dice.Direction() * 0.45f).Normalized();
            var middle = centre + outward * radii * dice.Range(0.5f, 0.78f);
            var right = Vector3.Cross(Vector3.UnitY, facing).Normalized() * size;
            var up = Vector3.Cross(facing, right);
            var shade = color * dice.Range(0.88f, 1.08f);
            mesh.AddQuad(Corner(0, 0), Corner(0, 1), Corner(1, 1), Corner(1, 0));

            int Corner(int across, int high)
            {
                var position = middle + right * (2 * across - 1) + up * (2 * high - 1);
                var within = (position - centre) / radii;
                var normal = (within.Normalized() + outward + Vector3.UnitY * 0.8f).Normalized();
                var lit = Color.Lerp(shade * new Color(0.55f, 0.66f, 0.72f), shade * 1.08f, 0.55f + within.Y * 0.55f);
                return mesh.AddVertex(new Vertex(position, normal, LeafSheet.Leaves.At(across, 1 - high), lit));
            }
        }
    }

    /// <summary>One drooping ring of a conifer's boughs.</summary>
    public static void Whorl(MeshBuilder mesh, Vector3 top, float radius, float droop, Area picture, Color color, Dice dice)
    {
        const int Sides = 7;
        float twist = dice.Next() * 2;
        int apex = mesh.AddVertex(new Vertex(top, Vector3.UnitY, picture.Centre, color * 0.72f));
        for (int side = 0; side < Sides; side++)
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
        var point = Vector3.Zero;
        for (int joint = 0; joint <= Joints; joint++)
        {
            float along = (float)joint / Joints;
            for (int edge = -1; edge <= 1; edge++)
            {
                var position = point + new Vector3(edge, -0.55f * Math.Abs(edge), 0) * length * 0.16f;
                var normal = new Vector3(edge * 0.4f, 1, along).Normalized();
                var uv = LeafSheet.Frond.At(0.5f + edge * 0.5f, 1 - along);
                int corner = mesh.AddVertex(new Vertex(position, normal, uv, color * (0.75f + 0.35f * along)));
                if (joint > 0 && edge > -1)
                {
                    mesh.AddQuad(corner - 4, corner - 1, corner, corner - 3);
                }
            }

            var (sin, cos) = float.SinCosPi((degrees - joint * 33) / 180);
            point += new Vector3(0, sin, cos) * length / Joints;
        }
    }
}
