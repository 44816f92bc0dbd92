/*
 * Add files a circle under each grid square that its bounding box touches, and IsFree tests a new
 * circle only against those filed under its own squares. Overlapping circles share at least one
 * square, so none is missed.
 */
namespace TUVA.Content.Scenery;

/// <summary>The circles of the map that props have taken, filed by plot so that asking is quick.</summary>
internal sealed class Claims
{
    private const float PlotSize = 16;

    private readonly Dictionary<(int X, int Z), List<(Vector2 Centre, float Radius)>> plots = [];

    public void Add(Vector2 centre, float radius)
    {
        foreach (var plot in PlotsUnder(centre, radius))
        {
            (plots.TryGetValue(plot, out var circles) ? circles : plots[plot] = []).Add((centre, radius));
        }
    }

    public bool IsFree(Vector2 centre, float radius) => !PlotsUnder(centre, radius)
        .SelectMany(plot => plots.GetValueOrDefault(plot) ?? [])
        .Any(circle => Vector2.Distance(circle.Centre, centre) < circle.Radius + radius);

    private static IEnumerable<(int X, int Z)> PlotsUnder(Vector2 centre, float radius)
    {
        // A radius of zero or less yields no plots. Flooring keeps negative coordinates right:
        // centre 1 with radius 2 covers plots -1 and 0.
        for (var z = MathF.Floor((centre.Y - radius) / PlotSize); radius > 0 && z * PlotSize <= centre.Y + radius; z++)
        {
            for (var x = MathF.Floor((centre.X - radius) / PlotSize); x * PlotSize <= centre.X + radius; x++)
            {
                yield return ((int)x, (int)z);
            }
        }
    }
}
