using TUVA.Content.Modelling;
using TUVA.Content.Scenery;

namespace TUVA.Content.Circuits;

/// <summary>The asphalt of a circuit, with what years of racing have left on it: a rubbered line and skid marks.</summary>
internal sealed class RoadWear(Circuit circuit)
{
    /// <summary>The share of the half width by which the racing line leaves the middle at most.</summary>
    private const float Swing = 0.66f;

    private const float TyreTrack = 0.8f;
    private const int SkidsPerBend = 4;

    /// <summary>
    /// Metres from the racing line, and how light the road is there: two tyre tracks within a wider haze of rubber.
    /// </summary>
    private static readonly (float Offset, float Light)[] NearProfile =
        [(-99, 1.06f), (-2.4f, 0.98f), (-TyreTrack, 0.79f), (0, 0.88f), (TyreTrack, 0.79f), (2.4f, 0.98f), (99, 1.06f)];

    private static readonly (float Offset, float Light)[] FarProfile = [(-99, 1.06f), (0, 0.88f), (99, 1.06f)];

    private readonly Route route = circuit.Route;
    private readonly Color asphalt = circuit.Landscape.Ground.Asphalt;

    /// <summary>
    /// Where the rubber lies at each point of the route, from -1 at its farthest left to 1 at its farthest right.
    /// </summary>
    private readonly float[] racingLine = FindRacingLine(circuit.Route);

    public void Draw(MeshBuilder mesh, Stretch stretch, bool detailed)
    {
        var profile = detailed ? NearProfile : FarProfile;
        stretch.Strip(mesh, profile.Length, (point, column) =>
        {
            var use = 0.55f + 0.45f * MathF.Abs(LineAt(point));
            var age = 0.94f + 0.12f * Noise.Fractal(point.Position.OnMap() / 40, 2);
            var color = asphalt * (float.Lerp(1, profile[column].Light, use) * age);
            return Stretch.OnAsphalt(point, Beside(point, profile[column].Offset, margin: 0), color);
        });

        foreach (var bend in circuit.Bends.Where(bend => detailed && bend.NeedsBrakes && stretch.Covers(bend.From - 20)))
        {
            DrawSkids(mesh, bend);
        }
    }

    /// <summary>Towards the inside where the road bends more than it does nearby, and to the outside before and after.</summary>
    private static float[] FindRacingLine(Route route)
    {
        float[] curvatures = [.. route.Points.SkipLast(1).Select(point => point.Curvature)];
        var turning = CentreLine.Blur(curvatures, 40).Zip(CentreLine.Blur(curvatures, 400), (near, wide) => near - wide);
        return CentreLine.Blur([.. turning.Select(excess => MathF.Tanh(excess * 320))], 20);
    }

    private float LineAt(RoutePoint point)
    {
        var place = point.Distance / route.Spacing;
        var count = racingLine.Length;
        return float.Lerp(racingLine[(int)place % count], racingLine[((int)place + 1) % count], place % 1);
    }

    /// <summary>Metres right of the middle of a point so far right of the racing line, kept on the asphalt.</summary>
    private float Beside(RoutePoint point, float offset, float margin) =>
        Math.Clamp(LineAt(point) * Swing * point.HalfWidth + offset, margin - point.HalfWidth, point.HalfWidth - margin);

    /// <summary>Pairs of black streaks that fade in and out, where drivers have braked too late.</summary>
    private void DrawSkids(MeshBuilder mesh, Bend bend)
    {
        var dice = new Dice((int)bend.From);
        for (var skid = 0; skid < SkidsPerBend; skid++)
        {
            var (from, length) = (bend.From - dice.Range(5, 45), dice.Range(18, 36));
            var (offset, drift) = (dice.Spread(2.6f), dice.Spread(1.4f));
            var height = Stretch.PaintHeight * (1.2f + 0.15f * skid);
            var streak = Stretch.Of(route, from, from + length, 4);
            foreach (var wheel in Route.Sides)
            {
                streak.Strip(mesh, 2, (point, edge) =>
                {
                    var along = (point.Distance - from) / length;
                    var strength = float.SinPi(along);
                    var right = Beside(point, offset + drift * along * along, margin: 1.6f) + wheel * TyreTrack;
                    var color = asphalt * (0.88f - 0.22f * strength);
                    return Stretch.OnAsphalt(point, right + (edge - 0.5f) * 0.3f * strength, color, height);
                });
            }
        }
    }
}
