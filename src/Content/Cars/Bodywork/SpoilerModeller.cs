/*
 * Builds a spoiler's right half from blades, a strut and an end plate, then mirrors it. Heights
 * are found by probing the given body from above: seatHeight is read once on construction, which
 * fails if there is no body there, and blades, strut and plate are placed from it. A lip's blade
 * follows the body's height across the span instead.
 */
namespace TUVA.Content.Cars;

/// <summary>Models a spoiler to suit the bodywork under it, be that a boot lid or a roof.</summary>
internal sealed class SpoilerModeller(SpoilerShape shape, IReadOnlyList<Face> body)
{
    private const int SpanSegments = 4;
    private const float BladeSpacing = 0.12f;
    private const float TipSweep = 0.05f;

    private readonly float seatHeight = View.Top.Probe(body, new(0.01f, shape.Z))?.Position.Y
        ?? throw new InvalidDataException($"There is no bodywork under a spoiler at z = {shape.Z}.");

    private float BladeHeight => seatHeight + shape.Height;

    /// <summary>Both halves.</summary>
    public IEnumerable<Face> Build()
    {
        var half = Enumerable.Range(0, shape.Blades).SelectMany(Blade);
        // Struts is the share of the half span at which the strut stands; from 1 upwards there is
        // none, and EndPlate reaches down to the body instead.
        if (!shape.IsLip && shape.Struts < 1)
        {
            half = half.Concat(Strut(shape.HalfSpan * shape.Struts));
        }

        return (shape.EndPlates > 0 ? half.Concat(EndPlate()) : half).BothSides();
    }

    private float BodyHeight(float x, float z) => View.Top.Probe(body, new(x, z))?.Position.Y ?? seatHeight - 0.06f;

    private IEnumerable<Face> Blade(int level)
    {
        Vector3[] Aerofoil(float x)
        {
            // The sweep is forward and grows with the square of x: 0.0125 half-way out and 0.05 at
            // the tip. Each higher blade sits 0.04 further back.
            var z = shape.Z + TipSweep * MathF.Pow(x / shape.HalfSpan, 2) - level * 0.04f;
            var lead = new Vector3(x, shape.IsLip ? BodyHeight(x + 0.001f, z) : BladeHeight + level * BladeSpacing, z);
            var trail = lead + new Vector3(0, shape.Rise, -shape.Chord);
            var belly = lead + new Vector3(0, shape.IsLip ? -0.06f : -0.025f, -shape.Chord * 0.4f);
            return [lead, belly, trail - Vector3.UnitY * 0.026f, trail, lead];
        }

        Vector3[][] rings = [.. Blend.Steps(0, shape.HalfSpan, SpanSegments).Select(Aerofoil)];
        // Only the tip is capped, since the ring at x = 0 meets its mirror image.
        return Faces.Loft(rings, shape.Surface).Smoothed().Append(Face.Flat(shape.Surface, rings[^1]));
    }

    private IEnumerable<Face> Strut(float x)
    {
        var z = shape.Z;
        Vector2[] outline =
            [Foot(x, z + 0.1f), Foot(x, z - 0.05f), new(z - 0.17f, BladeHeight), new(z - 0.05f, BladeHeight - 0.01f)];
        return Faces.Slab(Surface.Trim, x - 0.012f, x + 0.012f, outline);
    }

    private IEnumerable<Face> EndPlate()
    {
        var x = shape.HalfSpan;
        var front = shape.Z + TipSweep + 0.01f;
        // Leaves 0.01 beyond the blades at both ends: with a chord of 0.2 and two blades, the
        // plate runs from 0.06 to -0.2 about shape.Z, and the blade tips from 0.05 to -0.19.
        var back = front - shape.Chord - 0.02f - (shape.Blades - 1) * 0.04f;
        var bottom = BladeHeight - 0.04f;
        var top = bottom + shape.EndPlates;
        var carriesBlade = shape.Struts >= 1;
        Vector2[] lowerEdge = carriesBlade ? [Foot(x, front + 0.12f), Foot(x, front - 0.12f)] : [new(front, bottom)];
        Vector2[] outline = [.. lowerEdge, new(back, bottom + 0.01f), new(back - 0.03f, top), new(front - 0.05f, top - 0.05f)];
        var halfThickness = carriesBlade ? 0.016f : 0.007f;
        return Faces.Slab(shape.PlateSurface, x - halfThickness, x + halfThickness, outline);
    }

    /// <summary>
    /// Sunk 0.02 into the body so that no gap shows under a sloping foot.
    /// </summary>
    private Vector2 Foot(float x, float z) => new(z, BodyHeight(x, z) - 0.02f);
}
