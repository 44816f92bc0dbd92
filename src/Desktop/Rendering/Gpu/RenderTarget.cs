/*
 * Owns a framebuffer and the texture it draws into, and makes both on demand. Bind compares the
 * wanted size with Width and Height, rebuilds everything through Dispose and Create when they
 * differ, then directs drawing there with a matching viewport. BindScreen turns drawing back to
 * the window. A framebuffer of 0 means that nothing is held, so Dispose may be called repeatedly
 * and a later Bind starts afresh.
 */
using Raylib_cs;

namespace TUVA.Desktop.Rendering;

/// <summary>A texture that can be drawn into. It takes no memory until it is first bound.</summary>
internal sealed unsafe class RenderTarget(RenderTarget.Layout layout) : IDisposable
{
    private uint framebuffer;

    public enum Layout
    {
        Color,
        ColorAndDepth,

        /// <summary>Depth alone, read back by comparison.</summary>
        Shadow,
    }

    public uint TextureId { get; private set; }

    public int Width { get; private set; }

    public int Height { get; private set; }

    /// <summary>The size of a texel in uv.</summary>
    public Vector2 Stride => Vector2.One / new Vector2(Width, Height);

    public static void BindScreen(int width, int height)
    {
        Rlgl.DisableFramebuffer();
        Rlgl.Viewport(0, 0, width, height);
    }

    public void Bind(int width, int height)
    {
        // A new size discards the picture drawn so far. The same size keeps it, as nothing here
        // clears it.
        if (framebuffer == 0 || (width, height) != (Width, Height))
        {
            Dispose();
            (Width, Height) = (width, height);
            Create();
        }

        Rlgl.EnableFramebuffer(framebuffer);
        Rlgl.Viewport(0, 0, width, height);
    }

    public void Dispose()
    {
        if (framebuffer == 0)
        {
            return;
        }

        // Unloading a framebuffer takes its depth attachment with it.
        Rlgl.UnloadFramebuffer(framebuffer);
        // In the Shadow layout the texture is itself the depth attachment, so it has already gone
        // with the framebuffer.
        if (layout != Layout.Shadow)
        {
            Rlgl.UnloadTexture(TextureId);
        }

        (framebuffer, Width, Height) = (0, 0, 0);
    }

    private void Create()
    {
        // The new texture is bound below, which on another unit would displace one that the
        // shaders read.
        Rlgl.ActiveTextureSlot((int)TextureSlot.Upload);
        framebuffer = Rlgl.LoadFramebuffer();
        TextureId = layout == Layout.Shadow
            ? Rlgl.LoadTextureDepth(Width, Height, false)
            : Rlgl.LoadTexture(null, Width, Height, PixelFormat.UncompressedR8G8B8A8, 1);
        Rlgl.EnableTexture(TextureId);
        Gl.SetSampling(Gl.Linear, Gl.ClampToEdge);
        if (layout == Layout.Shadow)
        {
            Gl.TexParameter(Gl.Texture2D, Gl.CompareMode, Gl.CompareToTexture);
            Attach(TextureId, FramebufferAttachType.Depth, FramebufferAttachTextureType.Texture2D);
            // The next two calls act on the bound framebuffer. Their 0 means no colour buffer,
            // since this layout has only depth.
            Rlgl.EnableFramebuffer(framebuffer);
            Gl.DrawBuffer(0);
            Gl.ReadBuffer(0);
            return;
        }

        Attach(TextureId, FramebufferAttachType.ColorChannel0, FramebufferAttachTextureType.Texture2D);
        if (layout == Layout.ColorAndDepth)
        {
            var depth = Rlgl.LoadTextureDepth(Width, Height, true);
            Attach(depth, FramebufferAttachType.Depth, FramebufferAttachTextureType.Renderbuffer);
        }
    }

    private void Attach(uint id, FramebufferAttachType use, FramebufferAttachTextureType type) =>
        Rlgl.FramebufferAttach(framebuffer, id, use, type, 0);
}
