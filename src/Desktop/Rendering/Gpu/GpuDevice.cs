using Rlgl = Raylib_cs.Rlgl;

namespace TUVA.Desktop.Rendering;

/// <summary>The graphics card as the passes see it: its copies of assets, its programs and its switches.</summary>
internal sealed unsafe class GpuDevice : IDisposable
{
    private static readonly Mesh ScreenTriangle =
        new() { Positions = [new(-1, -1, 0), new(-1, 3, 0), new(3, -1, 0)], Indices = [0, 1, 2] };

    private readonly Dictionary<(ShaderKind, ShaderFeatures), ShaderProgram> programs = [];
    private ShaderProgram? current;

    public GpuCache<Mesh, GpuMesh> Meshes { get; } = new();

    public GpuCache<Texture, GpuTexture> Textures { get; } = new();

    public static void Bind(TextureSlot slot, uint textureId)
    {
        Rlgl.ActiveTextureSlot((int)slot);
        Rlgl.EnableTexture(textureId);
    }

    /// <summary>
    /// Starts a picture with empty depth. The unused stencil shares its pixels, and clearing both is far cheaper.
    /// </summary>
    public static void Clear() => Clear(Gl.DepthAndStencilBuffers);

    /// <summary>Starts a picture with empty depth and every pixel of one colour, which fills as fast as the depth.</summary>
    public static void Clear(Vector3 color)
    {
        Gl.ClearColor(color.X, color.Y, color.Z, 0);
        Clear(Gl.ColorBuffer | Gl.DepthAndStencilBuffers);
    }

    /// <summary>The pixels that the screen's corners are drawn to, counted from the target's bottom left corner.</summary>
    public static (int X, int Y, int Width, int Height) Viewport()
    {
        var viewport = stackalloc int[4];
        Gl.GetIntegers(Gl.Viewport, viewport);
        return (viewport[0], viewport[1], viewport[2], viewport[3]);
    }

    /// <summary>Blended surfaces leave the depth alone, and the alpha too, where opaque ones keep their bloom.</summary>
    public static void SetBlending(Blending blending)
    {
        var isBlended = blending >= Blending.Alpha;
        Rlgl.ColorMask(true, true, true, !isBlended);
        SetDepthWriting(!isBlended);
        if (isBlended)
        {
            Rlgl.EnableColorBlend();
            Gl.BlendFunc(Gl.SourceAlpha, blending == Blending.Additive ? Gl.One : Gl.OneMinusSourceAlpha);
        }
        else
        {
            Rlgl.DisableColorBlend();
        }
    }

    public static void SetDepthWriting(bool isOn)
    {
        if (isOn)
        {
            Rlgl.EnableDepthMask();
        }
        else
        {
            Rlgl.DisableDepthMask();
        }
    }

    /// <summary>In our left-handed space a face is seen clockwise, unless its pose mirrors it.</summary>
    public static void SetCulling(bool isTwoSided, bool isMirrored = false)
    {
        if (isTwoSided)
        {
            Rlgl.DisableBackfaceCulling();
            return;
        }

        Rlgl.EnableBackfaceCulling();
        Gl.FrontFace(isMirrored ? Gl.CounterClockwise : Gl.Clockwise);
    }

    public void Bind(TextureSlot slot, Texture? texture)
    {
        if (texture is not null)
        {
            Bind(slot, Textures[texture].Id);
        }
    }

    public ShaderProgram Use(ShaderKind kind, ShaderFeatures features = ShaderFeatures.None)
    {
        if (!programs.TryGetValue((kind, features), out var program))
        {
            program = new ShaderProgram(kind, Gl.IsSoftware ? features | ShaderFeatures.Software : features);
            programs[(kind, features)] = program;
            current = null;
        }

        if (program != current)
        {
            program.Use();
            current = program;
        }

        return program;
    }

    /// <summary>
    /// A software rasteriser prepares triangles on this thread and fills them on the others, but only once it is told to.
    /// Telling it early lets both go on at once.
    /// </summary>
    public static void StartDrawing()
    {
        if (Gl.IsSoftware)
        {
            Gl.Flush();
        }
    }

    /// <summary>
    /// Each program holds a megabyte or two of the driver's memory, and the driver's cache soon brings it back.
    /// </summary>
    public void ForgetPrograms()
    {
        foreach (var program in programs.Values)
        {
            program.Dispose();
        }

        programs.Clear();
    }

    /// <summary>Runs the current program once for every pixel.</summary>
    public void CoverScreen()
    {
        SetCulling(isTwoSided: true);
        Meshes[ScreenTriangle].Draw(ScreenTriangle.Part(0));
    }

    /// <summary>Puts every switch back to where Raylib's own 2D drawing expects it.</summary>
    public void Release()
    {
        current = null;
        SetBlending(Blending.Alpha);
        SetCulling(isTwoSided: false, isMirrored: true);
        Rlgl.ColorMask(true, true, true, true);
        Rlgl.EnableDepthMask();
        Rlgl.DisableDepthTest();
        Rlgl.DisableVertexArray();
        Rlgl.DisableShader();
        Rlgl.ActiveTextureSlot(0);
        StartDrawing();
    }

    public void Dispose()
    {
        Meshes.Clear();
        Textures.Abandon();
        ForgetPrograms();
    }

    private static void Clear(uint buffers)
    {
        SetBlending(Blending.Opaque);
        Rlgl.EnableDepthTest();
        Gl.Clear(buffers);
    }
}
