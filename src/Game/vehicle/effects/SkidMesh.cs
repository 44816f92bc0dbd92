/*
 * Turns a ring of skid-mark sections into quads, each joining a section to its predecessor. The
 * constructor allocates the buffers at full size and fills in the texture coordinates and indices,
 * which stay as they are. TakeSnapshot must come before Rebuild, which reads only the copied ring
 * and count; the two share these without a lock, so they must not overlap.
 */
using static TUVA.Vehicle.KOVA_Skidmarks;

namespace TUVA.Vehicle;

/// <summary>A mesh with room for a whole ring of skid marks, rebuilt from its own copy of the ring without allocating.</summary>
internal sealed class SkidMesh
{
    /// <summary>Metres. Sections further apart than this were laid before and after the car was moved.</summary>
    private const float LongestQuad = 10;

    private const int CornersPerQuad = 4;

    /// <summary>
    /// Corners 0 and 1 are the left and right of the older edge, 2 and 3 those of the newer. Both
    /// triangles wind the same way.
    /// </summary>
    private static readonly int[] QuadIndices = [0, 2, 1, 2, 3, 1];

    private readonly MarkSection[] ring;
    /// <summary>
    /// A running total that goes on growing once the ring is full, not the number of sections held.
    /// </summary>
    private int added;

    public SkidMesh(int sections)
    {
        ring = new MarkSection[sections];
        var corners = sections * CornersPerQuad;
        Mesh = new Mesh
        {
            Name = "Skid marks",
            Positions = new Vector3[corners],
            Normals = new Vector3[corners],
            Colors = new Color[corners],
            Uvs = [.. Enumerable.Range(0, corners).Select(corner => new Vector2(corner % 2, corner / 2 % 2))],
            Indices = [.. Enumerable.Range(0, sections)
                .SelectMany(quad => QuadIndices.Select(index => quad * CornersPerQuad + index))],
            Parts = [default],
        };
    }

    public Mesh Mesh { get; }

    public void TakeSnapshot(ReadOnlySpan<MarkSection> sections, int numMarks)
    {
        sections.CopyTo(ring);
        added = numMarks;
    }

    public SkidMesh Rebuild()
    {
        var quads = 0;
        foreach (ref readonly var section in ring.AsSpan(0, Math.Min(added, ring.Length)))
        {
            // lastIndex is a running number too. With 100 slots and 250 sections added, a
            // predecessor numbered 150 or lower is skipped, while 230 is found in slot 30.
            if (section.lastIndex == NoSection || section.lastIndex <= added - ring.Length)
            {
                continue;
            }

            ref readonly var previous = ref ring[section.lastIndex % ring.Length];
            if (Vector3.Distance(previous.pos, section.pos) < LongestQuad)
            {
                SetEdge(quads * CornersPerQuad, previous);
                SetEdge(quads * CornersPerQuad + 2, section);
                quads++;
            }
        }

        // The unused tail still holds corners of earlier rebuilds. Collapsing it onto one point
        // before the bounds are taken keeps old marks from stretching them.
        Mesh.Positions.AsSpan(quads * CornersPerQuad).Fill(Mesh.Positions[0]);
        Mesh.Parts[0] = new MeshPart(0, quads * QuadIndices.Length);
        Mesh.RecalculateBounds();
        Mesh.MarkChanged();
        return this;
    }

    private void SetEdge(int corner, in MarkSection section)
    {
        (Mesh.Positions[corner], Mesh.Positions[corner + 1]) = (section.posl, section.posr);
        Mesh.Normals[corner] = Mesh.Normals[corner + 1] = section.normal;
        Mesh.Colors[corner] = Mesh.Colors[corner + 1] = Color.Black.WithAlpha(section.intensity);
    }
}
