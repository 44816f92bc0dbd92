/*
 * Gathers the scene's gizmo lines into one mesh and draws them with a single call. The lists and
 * the mesh are kept between calls, so their storage is reused, and a frame without lines leaves
 * them untouched. Dispose frees only the mesh.
 */
using System.Runtime.InteropServices;

namespace TUVA.Desktop.Rendering;

/// <summary>Draws the frame's gizmo lines.</summary>
internal sealed class GizmoPass(View view, SurfacePainter painter) : IDisposable
{
    private readonly Material ink = new() { Shading = Shading.Unlit, Blending = Blending.Alpha, Fog = 0 };
    private readonly List<GpuVertex> vertices = [];
    private readonly List<int> indices = [];
    private readonly GpuMesh mesh = new();

    public void Draw()
    {
        if (view.Scene.GizmoLines.Count == 0)
        {
            return;
        }

        vertices.Clear();
        indices.Clear();
        foreach (var line in view.Scene.GizmoLines)
        {
            // Counted before the two ends are added, so the third line gets indices 4 and 5.
            indices.AddRange(vertices.Count, vertices.Count + 1);
            // Ends are stored relative to the eye, which is why the pose below is the identity.
            vertices.Add(new GpuVertex(line.From - view.Eye, Vector3.UnitY, Vector2.Zero, line.Color));
            vertices.Add(new GpuVertex(line.To - view.Eye, Vector3.UnitY, Vector2.Zero, line.Color));
        }

        mesh.Upload(CollectionsMarshal.AsSpan(vertices), CollectionsMarshal.AsSpan(indices));
        painter.Prepare(ShaderKind.Unlit, ShaderFeatures.None, ink, Matrix4x4.Identity).Set(Uniform.DepthPull, 0.98f);
        mesh.Draw(new MeshPart(0, indices.Count), Gl.Lines);
    }

    public void Dispose() => mesh.Dispose();
}
