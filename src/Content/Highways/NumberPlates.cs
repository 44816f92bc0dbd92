namespace TUVA.Content.Highways;

/// <summary>
/// Puts up another of its plates each time its vehicle comes out, so that traffic of one kind seldom looks alike.
/// </summary>
public sealed class NumberPlates : Component
{
    /// <summary>How many vehicles have come out, of every kind, in every world.</summary>
    private static int outings;

    [Required] public MeshRenderer plate = null!;
    public Mesh[] plates = [];

    protected override void OnEnable()
    {
        if (plates.Length > 0)
        {
            plate.Mesh = plates[(Interlocked.Increment(ref outings) & int.MaxValue) % plates.Length];
        }
    }
}
