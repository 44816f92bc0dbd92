/*
 * Adds the bolted-on details to the shell's parts, asking the shell for depths and heights so that
 * each piece sits on the bodywork. Build runs the whole job: slabs for the design's blocks, then
 * spot lamps, and for a model seen close up also a mirror and the exhausts. Tube and AddMirror
 * work alike, placing a small profile several times as rings, lofting them and choosing each
 * face's surface by its indices in the loft.
 */
namespace TUVA.Content.Cars;

/// <summary>The parts that are bolted on: mirrors, pipes, spot lamps and the design's blocks.</summary>
internal static class Fittings
{
    private const int PipeSides = 10;

    /// <summary>The sides of a spot lamp's lens from afar, where its housing is too small to see but its light is not.</summary>
    private const int LensSides = 6;

    /// <summary>A mirror's cross-section as (z, y), starting along its glass.</summary>
    private static readonly Vector2[] MirrorSection =
    [
        new(-0.03f, -0.04f), new(-0.035f, 0.045f), new(0.035f, 0.038f),
        new(0.07f, -0.002f), new(0.03f, -0.042f), new(-0.03f, -0.04f),
    ];

    public static void Build(Shell shell)
    {
        var design = shell.Design;
        foreach (var block in design.Blocks)
        {
            shell.Parts.AddRange(Faces.Slab(block.Surface, block.FromX, block.ToX, block.Outline).Tinted(block.Colour));
        }

        foreach (var lamp in design.SpotLamps)
        {
            // The depth is probed at the lens's lower edge, then moved 0.06 forwards. Tube's wall
            // runs 0.16 back from there, so it ends 0.1 behind the probed depth.
            var lens = new Vector3(lamp.X, lamp.Y, shell.EndDepth(View.Front, lamp.X, lamp.Y - lamp.Radius) + 0.06f);
            if (shell.Fineness.IsFromAfar)
            {
                shell.Parts.Add(Lens(lens, lamp.Radius));
            }
            else
            {
                shell.Parts.AddRange(Tube(lens, lamp.Radius, 1, Surface.HighBeam, Surface.Trim));
            }
        }

        if (shell.Fineness.IsFromAfar)
        {
            return;
        }

        AddMirror(shell);
        foreach (var pipe in design.Exhausts)
        {
            shell.Parts.AddRange(Tube(ExhaustTip(shell, pipe), pipe.Radius, -1, Surface.Cavity, Surface.Chrome));
        }
    }

    /// <summary>A flat disc that faces forwards.</summary>
    private static Face Lens(Vector3 centre, float radius) => Face.Flat(
        Surface.HighBeam,
        [.. Blend.Steps(0, MathF.Tau, LensSides).SkipLast(1)
            .Select(angle => centre + new Vector3(-MathF.Sin(angle), MathF.Cos(angle), 0) * radius)]);

    /// <summary>
    /// The mouth stands 0.055 behind the tail, and the tube's 0.16 of length carries its other end
    /// 0.105 ahead of that depth.
    /// </summary>
    public static Vector3 ExhaustTip(Shell shell, Pipe pipe) =>
        new(pipe.X, pipe.Y, shell.EndDepth(View.Rear, pipe.X, pipe.Y) - 0.055f);

    /// <param name="facing">1 for a mouth that points forwards, -1 for backwards.</param>
    private static List<Face> Tube(Vector3 mouth, float radius, float facing, Surface inside, Surface outside)
    {
        // One slice of the tube, from the recessed middle over the lip to the far end of the wall.
        // Band 0 is thus the inside of the mouth.
        Vector3[] Ring(float angle)
        {
            // Turning the pipe round would also turn its faces inside out, so the sine changes
            // sign with the facing.
            var radial = new Vector3(-facing * MathF.Sin(angle), MathF.Cos(angle), 0) * radius;
            var inward = new Vector3(0, 0, -facing);
            return [mouth + inward * 0.015f, mouth + radial * 0.8f, mouth + radial, mouth + radial + inward * 0.16f];
        }

        Vector3[][] rings = [.. Blend.Steps(0, MathF.Tau, PipeSides).Select(Ring)];
        return Faces.Loft(rings, (_, band) => band == 0 ? inside : outside).Smoothed(50);
    }

    private static void AddMirror(Shell shell)
    {
        var cabin = shell.Design.Cabin;
        var z = cabin.Cowl - 0.27f;
        var x = cabin.HalfWidth.At(z);
        var root = new Vector3(x, shell.DeckHeight(x + 0.03f, z), z);

        // Each ring is shifted back by a fifth of its outward distance: 0.047 at the outermost,
        // 0.235 out.
        Vector3[] Ring(float outward, float lift, float size) =>
            [.. MirrorSection.Select(at => root + new Vector3(outward, lift + at.Y * size, at.X * size - outward * 0.2f))];

        // Ring 0 is the stalk. Side 0 joins the section's first two points, which face backwards,
        // so only there does the housing carry glass.
        Surface SurfaceAt(int ring, int side) => (ring, side) switch
        {
            (0, _) => Surface.Trim,
            (1, 0) => Surface.Glass,
            _ => cabin.RoofSurface,
        };

        Vector3[][] rings =
            [Ring(0.02f, -0.01f, 0.4f), Ring(0.07f, 0.06f, 0.9f), Ring(0.18f, 0.072f, 1.15f), Ring(0.235f, 0.08f, 0.75f)];
        shell.Parts.AddRange(Faces.Loft(rings, SurfaceAt).Smoothed(65));
        shell.Parts.Add(Face.Flat(cabin.RoofSurface, rings[^1]));
    }
}
