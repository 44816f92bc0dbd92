namespace TUVA.Engine;

/// <summary>
/// A level rectangle round its object, aligned with the world's axes, on which a <see cref="NavAgent"/> finds its way
/// round the scenery. The scenery is surveyed once, when an agent first asks.
/// </summary>
public sealed class WalkableGround : Component
{
    [Transient] private readonly Dictionary<(float Radius, float Height), WalkGrid> grids = [];

    /// <summary>Metres along x and z.</summary>
    public Vector2 Size { get; set; } = new(100, 100);

    /// <summary>Metres. Finer cells find narrower gaps, and take longer to survey and to search.</summary>
    public float CellSize { get; set; } = 2;

    /// <summary>Metres above the object. Anything lower is ground, not an obstacle.</summary>
    public float StepHeight { get; set; } = 0.4f;

    private static List<WalkableGround> Running => World.Current.Get<List<WalkableGround>>();

    internal static WalkableGround? Under(Vector3 point)
    {
        foreach (var ground in Running)
        {
            var offset = Vector3.Abs(point - ground.Owner.Position);
            if (offset.X <= ground.Size.X / 2 && offset.Z <= ground.Size.Y / 2)
            {
                return ground;
            }
        }

        return null;
    }

    internal WalkGrid GridFor(float radius, float height)
    {
        if (!grids.TryGetValue((radius, height), out var grid))
        {
            grid = grids[(radius, height)] = Survey(radius, height);
        }

        return grid;
    }

    protected override void OnEnable() => Running.Add(this);

    protected override void OnDisable() => Running.Remove(this);

    private WalkGrid Survey(float radius, float height)
    {
        var found = new List<Collider>();
        var halfSize = new Vector3(CellSize / 2 + radius, MathF.Max(height - StepHeight, StepHeight) / 2, CellSize / 2 + radius);
        var corner = Owner.Position - new Vector3(Size.X, 0, Size.Y) / 2;
        return new WalkGrid(corner, Size, CellSize, isBlocked: center =>
        {
            var above = center + Vectors.Up * (StepHeight + halfSize.Y);
            Physics.OverlapBox(above, halfSize, Quaternion.Identity, found, triggers: false);
            return found.Exists(collider => collider.Body == null);
        });
    }
}
