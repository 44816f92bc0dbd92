/*
 * Sends a frame's changed glyph rows and its vertices first, then walks the batches in list order
 * and sets texture, program and clip for each. Blending and culling are set once for all of them,
 * and Release puts the switches back afterwards. Textures are cached by source until a sweep or
 * the end of a scene frees them.
 */
namespace TUVA.Desktop.Rendering;

using Rlgl = Raylib_cs.Rlgl;
/// <summary>Draws the interface's triangles over the finished scene: one upload a frame, and one call for each batch.</summary>
internal sealed class InterfacePainter : IDisposable
{
    private const int FramesBetweenSweeps = 3600;

    private readonly GpuDevice device = new();
    private readonly GpuAtlas atlas = new();
    private readonly TriangleStream triangles = new();
    private long frames;

    public void Draw(Engine.DrawList list, Vector2 windowSize)
    {
        atlas.Refresh(list.Atlas);
        triangles.Upload(list.Vertices);
        GpuDevice.SetBlending(Blending.Alpha);
        GpuDevice.SetCulling(isTwoSided: true);
        Rlgl.EnableScissorTest();
        foreach (var batch in list.Batches)
        {
            Draw(batch, windowSize);
        }

        Rlgl.DisableScissorTest();
        device.Release();
        // A picture drawn just after one sweep is still marked as wanted at the next and goes at
        // the one after, nearly 7200 frames later.
        if (++frames % FramesBetweenSweeps == 0)
        {
            device.Textures.Sweep();
        }
    }

    /// <summary>Frees the pictures of the scene that has just ended.</summary>
    public void ForgetScene() => device.Textures.Clear();

    public void Dispose()
    {
        triangles.Dispose();
        atlas.Dispose();
        device.Dispose();
    }

    private void Draw(DrawBatch batch, Vector2 windowSize)
    {
        var clip = batch.Clip;
        if (clip.IsEmpty)
        {
            return;
        }

        // A batch without a texture reads the glyph atlas.
        GpuDevice.Bind(TextureSlot.Picture, batch.Texture is null ? atlas.Id : device.Textures[batch.Texture].Id);
        var program = device.Use(ShaderKind.Interface, batch.Texture is null ? default : ShaderFeatures.Textured);
        program.Set(Uniform.Stride, Vector2.One / windowSize);
        // OpenGL counts the scissor from the bottom: in a window 720 high, a clip whose Bottom is
        // 100 starts at 620.
        Rlgl.Scissor((int)clip.Left, (int)(windowSize.Y - clip.Bottom), (int)clip.Width, (int)clip.Height);
        TriangleStream.Draw(batch.FirstVertex, batch.VertexCount);
    }
}
