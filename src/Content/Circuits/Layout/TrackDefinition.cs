namespace TUVA.Content.Circuits;

/// <summary>The road of a circuit. Lengths are metres.</summary>
public sealed record TrackDefinition
{
    public float Width { get; init; }

    /// <summary>From the asphalt to the barrier along a straight.</summary>
    public float Verge { get; init; }

    /// <summary>From the asphalt to the barrier round the outside of a tight bend.</summary>
    public float RunOff { get; init; }

    /// <summary>A street circuit has walls all round, and painted run-off instead of gravel.</summary>
    public bool IsStreet { get; init; }

    /// <summary>Whether the walls carry debris fences.</summary>
    public bool IsFenced { get; init; }

    /// <summary>In driving order. The first is the start line, on a straight.</summary>
    public ControlPoint[] ControlPoints { get; init; } = [];
}
