/*
 * Puts a design's details on the car by clipping the skin's own faces to convex outlines.
 * ApplyDetails takes the details in design order and makes an instance for each outline; LayOn
 * adds raised copies to shell.Parts and leaves shell.Skin alone, while Sink replaces the skin with
 * one that holds the recess. A later detail is therefore clipped against an earlier recess's
 * floor, so the order matters.
 */
namespace TUVA.Content.Cars;

/// <summary>Clips the skin itself to one outline of a detail, so that lamps and grilles follow the body exactly.</summary>
internal sealed class Projection
{
    /// <summary>The back of a recess is this much smaller than its mouth, so that its walls catch the light.</summary>
    private const float Draught = 0.016f;

    private readonly Shell shell;
    private readonly Detail detail;
    private readonly View view;
    private readonly Vector2[] outline;

    /// <summary>For each edge of the outline, how far a point lies inside it.</summary>
    private readonly Func<Vector3, float>[] edges;

    private Projection(Shell shell, Detail detail, Vector2[] outline)
    {
        this.shell = shell;
        this.detail = detail;
        this.outline = outline;
        view = detail.View;
        // EdgeField reads the outline field, not the parameter, so that field must be set first.
        edges = [.. outline.Select((_, index) => EdgeField(index))];
    }

    public static void ApplyDetails(Shell shell)
    {
        var distant = shell.Fineness.IsFromAfar;
        foreach (var detail in shell.Design.Details.Where(detail => !distant || ShowsFromAfar(detail)))
        {
            foreach (var outline in detail.Outlines())
            {
                var projection = new Projection(shell, detail, outline);
                if (detail.Recess is null || distant)
                {
                    projection.LayOn();
                }
                else
                {
                    projection.Sink();
                }
            }
        }
    }

    private static bool ShowsFromAfar(Detail detail) =>
        detail.Surface.IsLamp()
        || ((detail.Patch ?? detail.Recess) is not null && detail.Surface is not (Surface.Paint or Surface.Chrome));

    /// <summary>
    /// Multiplying by the turn at the first corner makes inside positive whichever way the outline
    /// runs: for a square from (0, 0) to (1, 0) to (1, 1), the point (0.5, 0.2) gives 0.2 on the
    /// first edge. The first three points must not be in line, or the winding is zero.
    /// </summary>
    private Func<Vector3, float> EdgeField(int index)
    {
        float winding = MathF.Sign(Views.Cross(outline[1] - outline[0], outline[2] - outline[1]));
        var start = outline[index];
        var along = Vector2.Normalize(outline[(index + 1) % outline.Length] - start) * winding;
        return point => Views.Cross(along, view.Flatten(point) - start);
    }

    private bool Sees(Face face) => Vector3.Dot(face.Normal, view.Outward()) > 0.03f && view switch
    {
        View.Front => face.Corners[0].Position.Z > shell.Design.Axle,
        View.Rear => face.Corners[0].Position.Z < -shell.Design.Axle - 0.3f,
        View.Top => face.Group == Hull.TopGroup,
        _ => true,
    };

    private Face Dressed(Face face) => face with { Surface = detail.Surface, Tint = detail.Colour };

    private void LayOn()
    {
        var covered = edges.Aggregate(shell.Skin.Where(Sees), (faces, edge) => faces.Clipped(edge));
        shell.Parts.AddRange(covered.Select(face => Dressed(face).Map(Raise)));
    }

    /// <summary>
    /// Lifts away from the car's spine: lifting along the normals would split a patch open where it crosses a crease.
    /// </summary>
    private Corner Raise(Corner corner)
    {
        var axle = shell.Design.Axle;
        var spine = new Vector3(0, 0.4f, Math.Clamp(corner.Position.Z, -axle, axle));
        var outward = Vector3.Normalize(corner.Position - spine) + view.Outward();
        // A recess gets here only from afar, and half a layer keeps it under patches of the
        // default layer 1.
        var layer = detail.Recess is null ? detail.Layer : 0.5f;
        return corner with { Position = corner.Position + outward * (layer * shell.Fineness.LayerStep) };
    }

    private void Sink()
    {
        var (mouth, around) = shell.Skin.Where(Sees).Split(edges);
        // Edges between two mouth faces fail this test, as does the body's border at x = 0 inside
        // an outline that crosses it, so neither grows a wall.
        var rim = mouth.SelectMany(face => face.Edges()).Where(side => edges.Any(edge => LiesOn(edge, side.From, side.To)));
        var walls = rim.Select(side =>
            Face.Flat(detail.Wall, side.From.Position, side.To.Position, Lower(side.To).Position, Lower(side.From).Position));

        shell.Parts.AddRange(walls.Where(wall => wall.HasArea));
        shell.Skin = [.. shell.Skin.Where(face => !Sees(face)), .. around, .. mouth.Select(face => Dressed(face).Map(Lower))];
    }

    private static bool LiesOn(Func<Vector3, float> edge, Corner from, Corner to) =>
        MathF.Abs(edge(from.Position)) < 1e-4f && MathF.Abs(edge(to.Position)) < 1e-4f;

    private Corner Lower(Corner corner)
    {
        var low = outline.Aggregate(Vector2.Min);
        var high = outline.Aggregate(Vector2.Max);
        var middle = (low + high) / 2;
        // Corners at x = 0 must stay there to meet their mirror image. In the side view X runs
        // along the car, so a negative value means nothing special.
        if (view != View.Side && low.X < 0)
        {
            middle.X = 0;
        }

        // The pull grows from 0 at the middle to Draught at the bounds: with X from 0.2 to 0.6, a
        // corner at 0.6 moves by -0.016 and one at 0.5 by -0.008.
        var pull = (middle - view.Flatten(corner.Position)) / (high - middle) * Draught;
        return corner with { Position = corner.Position - view.Outward() * detail.Size + view.Unflatten(pull) };
    }
}
