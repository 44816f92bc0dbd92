using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>Pieces that many built things share.</summary>
internal static class Structures
{
    /// <summary>Metres by which buildings and posts go into the ground, so that none stands clear on a slope.</summary>
    public const float Footing = 3;

    public static void Foundation(MeshBuilder mesh, float width, float depth, float height = 0.3f) =>
        mesh.In(Palette.Concrete * 0.85f).Block(new(0, -Footing, 0), new(width, Footing + height, depth));

    public static void Post(MeshBuilder mesh, float x, float z, float height, float thickness) =>
        mesh.Walls(new(x, -Footing, z), new(thickness, Footing + height, thickness));

    /// <summary>The two slopes of a roof whose ridge runs along z.</summary>
    /// <param name="size">Width, rise and depth, not counting the eaves.</param>
    public static void Roof(MeshBuilder mesh, Vector3 foot, Vector3 size, float eaves = 0.6f, float thickness = 0.25f)
    {
        using var frame = mesh.At(foot);
        var ridge = new Vector2(0, size.Y);
        var tip = new Vector2(size.X / 2 + eaves, -size.Y * eaves / (size.X / 2));
        var lift = new Vector2(0, thickness);
        mesh.BothSides(() => mesh.Extrude([ridge, ridge + lift, tip + lift, tip], -size.Z / 2 - eaves, size.Z / 2 + eaves));
    }

    /// <summary>The triangular walls that close a <see cref="Roof"/> of the same size.</summary>
    public static void Gables(MeshBuilder mesh, Vector3 foot, Vector3 size)
    {
        foreach (var yaw in (ReadOnlySpan<float>)[0, 180])
        {
            using var frame = mesh.At(foot, yaw);
            mesh.Triangle(new(-size.X / 2, 0, -size.Z / 2), new(0, size.Y, -size.Z / 2), new(size.X / 2, 0, -size.Z / 2));
        }
    }

    /// <summary>Evenly spaced windows in a wall that faces -z.</summary>
    public static void Windows(MeshBuilder mesh, Vector3 centre, float wallWidth, int count, Color shutters)
    {
        for (var i = 0; i < count; i++)
        {
            var middle = centre + new Vector3(wallWidth * ((i + 0.5f) / count - 0.5f), 0, -0.08f);
            mesh.In(Palette.Glass).Panel(middle, 1, 1.4f);
            mesh.In(shutters).Panel(middle - Vector3.UnitX * 0.72f, 0.44f, 1.4f);
            mesh.Panel(middle + Vector3.UnitX * 0.72f, 0.44f, 1.4f);
        }
    }

    /// <summary>Windows in all four walls of a storey.</summary>
    public static void WindowsRound(MeshBuilder mesh, Vector3 centre, float width, float depth, Color shutters)
    {
        for (var wall = 0; wall < 4; wall++)
        {
            var (along, across) = wall % 2 == 0 ? (width, depth) : (depth, width);
            using var frame = mesh.At(centre, 90 * wall);
            Windows(mesh, new(0, 0, -across / 2), along, Math.Max(1, (int)(along / 3.2f)), shutters);
        }
    }

    /// <summary>Two chords with a zigzag between them; the second lies at <paramref name="offset"/> from the first.</summary>
    public static void Truss(MeshBuilder mesh, Vector3 from, Vector3 to, Vector3 offset, int bays, float bar)
    {
        mesh.Beam(from, to, bar);
        mesh.Beam(from + offset, to + offset, bar);
        for (var bay = 0; bay < bays; bay++)
        {
            mesh.Beam(Joint(bay), Joint(bay + 1), bar * 0.6f);
        }

        Vector3 Joint(int index) => Vector3.Lerp(from, to, (float)index / bays) + offset * (index % 2);
    }

    /// <summary>A tapering lattice tower with four legs.</summary>
    public static void Lattice(MeshBuilder mesh, float footWidth, float topWidth, float height, int storeys, float bar)
    {
        for (var face = 0; face < 4; face++)
        {
            using var frame = mesh.At(Vector3.Zero, 90 * face);
            mesh.Beam(Corner(-1, -Footing / height), Corner(-1, 1), bar);
            for (var storey = 0; storey < storeys; storey++)
            {
                var side = storey % 2 * 2 - 1;
                mesh.Beam(Corner(side, (float)storey / storeys), Corner(-side, (storey + 1f) / storeys), bar * 0.6f);
            }
        }

        Vector3 Corner(int side, float up) =>
            new Vector3(side, 0, -1) * float.Lerp(footWidth, topWidth, up) / 2 + Vector3.UnitY * height * up;
    }

    /// <summary>A lettered board that faces -z, on a dark backing.</summary>
    public static void Board(Model model, Vector3 centre, float width, float height, Area picture, float glow = 0.35f)
    {
        model.Plain.In(Palette.Slate * 0.7f).Box(centre + Vector3.UnitZ * 0.16f, new(width + 0.12f, height + 0.12f, 0.12f));
        model.Signs.In(Color.White.Lit(glow)).Panel(centre, width, height, picture);
    }

    /// <summary>The glow round a lamp, as two crossed cards.</summary>
    public static void Halo(Model model, Vector3 centre, float size, Color color)
    {
        var mesh = model[Surface.Halo].In(color);
        foreach (var yaw in (ReadOnlySpan<float>)[0, 90])
        {
            using var frame = mesh.At(centre, yaw);
            mesh.Panel(Vector3.Zero, size, size);
        }
    }

    /// <summary>A round tower in bands of two colours.</summary>
    public static void Striped(
        MeshBuilder mesh, float footRadius, float topRadius, float height, int bands, Color first, Color second)
    {
        for (var band = 0; band < bands; band++)
        {
            mesh.In(band % 2 == 0 ? first : second).Lathe([Ring(band), Ring(band + 1)], 12);
        }

        Vector2 Ring(int band) =>
            new(float.Lerp(footRadius, topRadius, (float)band / bands), band == 0 ? -Footing : height * band / bands);
    }
}
