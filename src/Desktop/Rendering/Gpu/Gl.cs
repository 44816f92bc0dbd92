/*
 * Loads the platform's OpenGL library and looks up its functions by name, keeping each as a raw
 * function pointer in a static field. The calls act on the OpenGL context that is current on the
 * calling thread, so one must exist before any of them is used. A few helpers build on the
 * pointers: they set a texture's sampling, tell a software renderer from a graphics card, and
 * release the shader compiler where the library offers that.
 */
using System.Runtime.InteropServices;

namespace TUVA.Desktop.Rendering;

/// <summary>
/// The few OpenGL calls that Raylib does not pass on. Every platform's library exports those of OpenGL 1.1 directly.
/// </summary>
internal static unsafe class Gl
{
    public const uint Lines = 0x0001;
    public const uint Triangles = 0x0004;
    /// <summary>
    /// The depth bit 0x0100 and the stencil bit 0x0400 together, so that one clear empties both.
    /// GpuDevice adds ColorBuffer to it when the colour is cleared too.
    /// </summary>
    public const uint DepthAndStencilBuffers = 0x0500;
    public const uint ColorBuffer = 0x4000;
    public const uint SourceAlpha = 0x0302;
    public const uint OneMinusSourceAlpha = 0x0303;
    public const uint One = 1;
    public const uint Clockwise = 0x0900;
    public const uint CounterClockwise = 0x0901;
    public const uint Texture2D = 0x0DE1;
    /// <summary>
    /// The vertex types are int because Raylib's attribute call takes them so.
    /// </summary>
    public const int UnsignedByte = 0x1401;
    public const int Short = 0x1402;
    public const uint UnsignedInt = 0x1405;
    public const int Float = 0x1406;
    public const uint Viewport = 0x0BA2;
    public const uint RendererName = 0x1F01;
    public const int Linear = 0x2601;
    /// <summary>
    /// The mipmap filters suit MinifyFilter only; OpenGL does not accept them for magnifying.
    /// </summary>
    public const int LinearMipmapNearest = 0x2701;
    public const int LinearMipmapLinear = 0x2703;
    public const uint MaxAnisotropy = 0x84FE;
    public const uint MagnifyFilter = 0x2800;
    public const uint MinifyFilter = 0x2801;
    public const uint WrapS = 0x2802;
    public const uint WrapT = 0x2803;
    public const int Repeat = 0x2901;
    public const int ClampToEdge = 0x812F;
    public const uint CompareMode = 0x884C;
    public const int CompareToTexture = 0x884E;
    public const uint PolygonOffsetFill = 0x8037;

    /// <summary>
    /// Parts of renderer names, matched with case: a name that begins with "llvmpipe" and goes on
    /// with version details still counts.
    /// </summary>
    private static readonly string[] SoftwareRenderers = ["llvmpipe", "softpipe", "Software", "Basic Render"];

    /// <summary>
    /// Static fields are initialised from top to bottom, so this must stay above the pointers,
    /// whose lookups need the handle.
    /// </summary>
    private static readonly nint Library = NativeLibrary.Load(
        OperatingSystem.IsWindows() ? "opengl32.dll"
        : OperatingSystem.IsMacOS() ? "/System/Library/Frameworks/OpenGL.framework/OpenGL"
        : "libGL.so.1");

    public static readonly delegate* unmanaged<uint, void> Enable = (delegate* unmanaged<uint, void>)Find("glEnable");
    public static readonly delegate* unmanaged<uint, void> Disable = (delegate* unmanaged<uint, void>)Find("glDisable");
    public static readonly delegate* unmanaged<uint, void> Clear = (delegate* unmanaged<uint, void>)Find("glClear");
    public static readonly delegate* unmanaged<uint, void> FrontFace = (delegate* unmanaged<uint, void>)Find("glFrontFace");
    public static readonly delegate* unmanaged<uint, void> DrawBuffer = (delegate* unmanaged<uint, void>)Find("glDrawBuffer");
    public static readonly delegate* unmanaged<uint, void> ReadBuffer = (delegate* unmanaged<uint, void>)Find("glReadBuffer");
    public static readonly delegate* unmanaged<void> Flush = (delegate* unmanaged<void>)Find("glFlush");
    /// <summary>
    /// The text belongs to the driver: copy it and do not free it.
    /// </summary>
    public static readonly delegate* unmanaged<uint, nint> GetString = (delegate* unmanaged<uint, nint>)Find("glGetString");

    /// <summary>
    /// Writes as many integers as the queried value has, without checking the room. Viewport needs
    /// four.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int*, void> GetIntegers =
        (delegate* unmanaged<uint, int*, void>)Find("glGetIntegerv");

    public static readonly delegate* unmanaged<float, float, float, float, void> ClearColor =
        (delegate* unmanaged<float, float, float, float, void>)Find("glClearColor");

    public static readonly delegate* unmanaged<uint, uint, void> BlendFunc =
        (delegate* unmanaged<uint, uint, void>)Find("glBlendFunc");

    public static readonly delegate* unmanaged<double, double, void> DepthRange =
        (delegate* unmanaged<double, double, void>)Find("glDepthRange");

    /// <summary>
    /// Has an effect on filled triangles only while PolygonOffsetFill is enabled.
    /// </summary>
    public static readonly delegate* unmanaged<float, float, void> PolygonOffset =
        (delegate* unmanaged<float, float, void>)Find("glPolygonOffset");

    public static readonly delegate* unmanaged<uint, uint, int, void> TexParameter =
        (delegate* unmanaged<uint, uint, int, void>)Find("glTexParameteri");

    /// <summary>
    /// The count is of indices, not triangles, so two separate triangles need 6. With an index
    /// buffer bound, the last argument is a byte offset into it.
    /// </summary>
    public static readonly delegate* unmanaged<uint, int, uint, nint, void> DrawElements =
        (delegate* unmanaged<uint, int, uint, nint, void>)Find("glDrawElements");

    /// <summary>
    /// Null where the library does not export it, so it must be tested before a call.
    /// </summary>
    private static readonly delegate* unmanaged<void> ReleaseCompiler =
        (delegate* unmanaged<void>)FindLater("glReleaseShaderCompiler");

    /// <summary>
    /// Null until IsSoftware is first asked; the answer then holds for the rest of the run. That
    /// first question needs a current context, since without one the name comes back empty and
    /// counts as a graphics card.
    /// </summary>
    private static bool? isSoftware;

    /// <summary>Whether the processor does the drawing, so that every pixel counts.</summary>
    public static bool IsSoftware =>
        isSoftware ??= SoftwareRenderers.Any((Marshal.PtrToStringUTF8(GetString(RendererName)) ?? "").Contains);

    /// <summary>
    /// Tells the driver that no program will be compiled for a while. It may then free what its compiler keeps ready for
    /// the next one, such as the language's built-in functions, megabytes in a software driver; they come back if needed.
    /// </summary>
    public static void ReleaseShaderCompiler()
    {
        if (ReleaseCompiler != null)
        {
            ReleaseCompiler();
        }
    }

    /// <summary>Sets how the bound texture is read.</summary>
    public static void SetSampling(int minify, int wrap)
    {
        // Magnifying has no mipmaps to choose from, so it stays linear whatever minify is. The
        // settings belong to the texture bound in the active slot and stay with it, so bind the
        // right one first.
        TexParameter(Texture2D, MagnifyFilter, Linear);
        TexParameter(Texture2D, MinifyFilter, minify);
        TexParameter(Texture2D, WrapS, wrap);
        TexParameter(Texture2D, WrapT, wrap);
    }

    /// <summary>
    /// Throws if the export is missing, which makes the whole class unusable, as the pointers are
    /// filled when it is initialised. Only functions that every supported library exports belong
    /// here; others go through FindLater.
    /// </summary>
    private static nint Find(string name) => NativeLibrary.GetExport(Library, name);

    /// <summary>Windows exports no call of a later OpenGL than 1.1; there, this one is left out.</summary>
    private static nint FindLater(string name) => NativeLibrary.TryGetExport(Library, name, out var address) ? address : 0;
}
