namespace TUVA.Vehicle;

/// <summary>The marks on one kind of ground: a ring of sections, of which the newest overwrite the oldest.</summary>
public sealed class KOVA_Skidmarks : KOVA_GenericComponent
{
    /// <summary>What a strip's first section has in place of a predecessor.</summary>
    public const int NoSection = -1;

    public int maxMarks = 1024;

    /// <summary>Metres above the ground.</summary>
    public float groundOffset = 0.02f;

    /// <summary>The least squared distance between two sections.</summary>
    public float minDistance = 0.1f;

    /// <summary>Sections added so far, counted on past the end of the ring.</summary>
    public int numMarks;
    public MarkSection[] skidmarks = [];

    /// <summary>The mesh no longer matches the ring.</summary>
    public bool updated;
    public bool asyncDrawing;

    [Required]
    public MeshRenderer meshFilter = null!;

    // One is on show while the other is being rebuilt, so a worker never writes to what is drawn.
    [Transient] private SkidMesh? shown;
    [Transient] private SkidMesh? spare;
    [Transient] private CancellationTokenSource cancellationTokenSource = new();

    /// <returns>The index to pass as <paramref name="lastIndex"/> next time.</returns>
    public int AddSkidMark(Vector3 position, Vector3 normal, float intensity, float width, int lastIndex)
    {
        if (intensity < 0 || position == Vector3.Zero || normal == Vector3.Zero)
        {
            return NoSection;
        }

        // The marks may have been cleaned away since the wheel was given its index.
        lastIndex = lastIndex < numMarks ? lastIndex : NoSection;
        if (lastIndex != NoSection && Vector3.DistanceSquared(position, Section(lastIndex).pos) < minDistance)
        {
            return lastIndex;
        }

        var section = new MarkSection
        {
            pos = position + normal * groundOffset,
            normal = normal,
            intensity = MathF.Min(intensity, 1),
            lastIndex = lastIndex,
        };
        if (lastIndex != NoSection)
        {
            Join(ref Section(lastIndex), ref section, width);
        }

        Section(numMarks) = section;
        updated = true;
        return numMarks++;
    }

    public void Clean() => (numMarks, updated) = (0, true);

    protected override void OnCreate() => skidmarks = new MarkSection[maxMarks];

    protected override void OnLateFrame()
    {
        if (!updated || asyncDrawing)
        {
            return;
        }

        updated = false;
        spare ??= new SkidMesh(maxMarks);
        spare.TakeSnapshot(skidmarks, numMarks);
        if (KOVA_SceneManager.Instance.mutlithreadingSupported)
        {
            asyncDrawing = true;
            Worker.Run(spare.Rebuild, Show, cancellationTokenSource.Token);
        }
        else
        {
            Show(spare.Rebuild());
        }
    }

    /// <summary>A worker may still be writing to the spare mesh, so that is given up.</summary>
    protected override void OnDisable()
    {
        cancellationTokenSource.Cancel();
        cancellationTokenSource = new CancellationTokenSource();
        (asyncDrawing, updated, spare) = (false, false, null);
    }

    private static void Join(ref MarkSection previous, ref MarkSection section, float width)
    {
        var side = Vector3.Cross(section.pos - previous.pos, section.normal).Normalized() * width / 2;
        (section.posl, section.posr) = (section.pos + side, section.pos - side);
        if (previous.lastIndex == NoSection)
        {
            (previous.posl, previous.posr) = (previous.pos + side, previous.pos - side);
        }
    }

    private ref MarkSection Section(int index) => ref skidmarks[index % maxMarks];

    private void Show(SkidMesh rebuilt)
    {
        (spare, shown) = (shown, rebuilt);
        meshFilter.Mesh = rebuilt.Mesh;
        asyncDrawing = false;
    }

    public struct MarkSection
    {
        public Vector3 pos;
        public Vector3 normal;

        // The left and right edges.
        public Vector3 posl;
        public Vector3 posr;

        /// <summary>From 0 to 1.</summary>
        public float intensity;

        /// <summary>The previous section of the same strip, or <see cref="NoSection"/>.</summary>
        public int lastIndex;
    }
}
