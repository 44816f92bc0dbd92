namespace TUVA.Engine;

/// <summary>
/// Says which way to go from its object to a destination; moving is left to its user. On <see cref="WalkableGround"/>
/// the way leads round fixed obstacles. Anywhere else, and to a place that cannot be reached, it is a straight line.
/// </summary>
public sealed class NavAgent : Component
{
    /// <summary>Seconds for which a path is followed before it is searched again.</summary>
    private const float PathLifetime = 0.5f;

    [Transient] private readonly List<Vector3> corners = [];
    [Transient] private float searchedAt = float.NegativeInfinity;
    [Transient] private Vector3 searchedFor;

    /// <summary>Metres that the path keeps from obstacles.</summary>
    public float Radius { get; set; } = 0.5f;

    /// <summary>Metres. The agent passes under anything higher than this.</summary>
    public float Height { get; set; } = 2;

    /// <summary>Metres a second.</summary>
    public float Speed { get; set; } = 3.5f;

    public Vector3? Destination { get; set; }

    /// <summary>
    /// Level, towards the next corner of the path, and as long as <see cref="Speed"/>; zero without a destination.
    /// </summary>
    public Vector3 DesiredVelocity
    {
        get
        {
            UpdatePath();
            return corners.Count > 0 ? Level(corners[0] - Owner.Position).Normalized() * Speed : Vector3.Zero;
        }
    }

    /// <summary>Metres along the path to the destination.</summary>
    public float PathLength
    {
        get
        {
            UpdatePath();
            float length = 0;
            var from = Owner.Position;
            foreach (var corner in corners)
            {
                length += Level(corner - from).Length();
                from = corner;
            }

            return length;
        }
    }

    private static Vector3 Level(Vector3 vector) => vector with { Y = 0 };

    private void UpdatePath()
    {
        if (Destination is not { } destination)
        {
            corners.Clear();
            return;
        }

        var grid = WalkableGround.Under(Owner.Position)?.GridFor(Radius, Height);
        var isFresh = corners.Count > 0 && Time.Now - searchedAt < PathLifetime &&
            Vector3.Distance(destination, searchedFor) < Speed + Radius;
        if (grid == null || !isFresh)
        {
            (searchedAt, searchedFor) = (Time.Now, destination);
            corners.Clear();
            grid?.FindCorners(Owner.Position, destination, corners);
            corners.Add(destination);
        }

        corners[^1] = destination;
        while (grid != null && corners.Count > 1 && grid.IsClear(Owner.Position, corners[1]))
        {
            corners.RemoveAt(0);
        }
    }
}
