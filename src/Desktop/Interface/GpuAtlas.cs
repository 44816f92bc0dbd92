/*
 * Keeps one grayscale texture in step with the interface's glyph atlas. InterfacePainter calls
 * Refresh before it draws, then binds Id for the batches that bring no texture of their own. Both
 * creation and updates run with the upload slot active.
 */
namespace TUVA.Desktop.Rendering;

using PixelFormat = Raylib_cs.PixelFormat;
using Rlgl = Raylib_cs.Rlgl;
/// <summary>The glyph atlas on the graphics card. Only the rows that have changed are sent again.</summary>
internal sealed unsafe class GpuAtlas : IDisposable
{
    private const PixelFormat Format = PixelFormat.UncompressedGrayscale;

    private GlyphAtlas? source;

    public GpuAtlas()
    {
        Rlgl.ActiveTextureSlot((int)TextureSlot.Upload);
        Id = Rlgl.LoadTexture(null, GlyphAtlas.Size, GlyphAtlas.Size, Format, 1);
        Rlgl.EnableTexture(Id);
        Gl.SetSampling(Gl.Linear, Gl.ClampToEdge);
        Rlgl.ActiveTextureSlot(0);
    }

    public uint Id { get; }

    public void Refresh(GlyphAtlas atlas)
    {
        (var first, var count) = atlas.TakeChangedRows();
        // Another atlas shares no rows with the texture, so its change report is overridden and
        // the whole of it is sent.
        if (atlas != source)
        {
            (source, first, count) = (atlas, 0, GlyphAtlas.Size);
        }

        if (count > 0)
        {
            Rlgl.ActiveTextureSlot((int)TextureSlot.Upload);
            // A pixel is one byte, so row 3 begins at 3 * Size.
            fixed (byte* rows = &atlas.Pixels[first * GlyphAtlas.Size])
            {
                Rlgl.UpdateTexture(Id, 0, first, GlyphAtlas.Size, count, Format, rows);
            }
        }
    }

    public void Dispose() => Rlgl.UnloadTexture(Id);
}
