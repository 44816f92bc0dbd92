using System.Diagnostics;

namespace TUVA.Desktop.Rendering;

/// <summary>
/// A driver compiles a shader when it first draws with it, which would stall the frame in which a headlamp first meets a
/// wall. So while a scene is young, each of its materials draws nothing in every way that it may come to be drawn.
/// </summary>
internal sealed class ShaderWarmUp(View view, SurfacePainter painter)
{
    /// <summary>Long enough for the cars to have arrived.</summary>
    private const int FramesOfYouth = 300;

    private static readonly TimeSpan TimePerFrame = TimeSpan.FromMilliseconds(4);

    private static readonly Mesh Nothing = new() { Positions = [Vector3.Zero], Indices = [0, 0, 0] };

    /// <summary>Beyond every lamp and shadow.</summary>
    private static readonly Placed Nowhere = new(Nothing, Matrix4x4.CreateTranslation(new Vector3(1e6f)), Vector3.Zero);

    private static readonly ShaderFeatures[] LampWays =
        [ShaderFeatures.None, ShaderFeatures.FewLamps, ShaderFeatures.ManyLamps, ShaderFeatures.VertexLamps];

    private readonly HashSet<(Material, ShaderFeatures)> done = [];

    /// <summary>Renderers all of whose ways are warm, with the mesh and materials that they had then.</summary>
    private readonly Dictionary<MeshRenderer, (Mesh Mesh, Material[] Materials)> warm = [];

    private (Scene Scene, bool HasShadows) occasion;
    private bool wasDark;
    private int age;
    private long start;

    private bool HasTime => Stopwatch.GetElapsedTime(start) < TimePerFrame;

    public void Continue(bool hasShadows)
    {
        if (occasion != (Scenes.Active, hasShadows))
        {
            (occasion, age) = ((Scenes.Active, hasShadows), 0);
            done.Clear();
            warm.Clear();
        }

        // Lamps light nothing by day, so what was warm then lacks their ways.
        if (wasDark != view.Darkness > 0)
        {
            wasDark = view.Darkness > 0;
            warm.Clear();
        }

        if (view.Air.IsStudio || age >= FramesOfYouth)
        {
            return;
        }

        age++;
        start = Stopwatch.GetTimestamp();
        foreach (var renderer in view.Scene.Meshes)
        {
            if (!renderer.IsBackdrop && !IsWarm(renderer))
            {
                Warm(renderer);
            }
        }

        foreach (var emitter in view.Scene.Emitters)
        {
            if (emitter.Material is { } material && HasTime && done.Add((material, ShaderFeatures.Textured)))
            {
                painter.PrepareSprites(material);
                painter.Submit(Nothing);
            }
        }

        if (age == FramesOfYouth)
        {
            warm.Clear();
            Gl.ReleaseShaderCompiler();
            ProcessMemory.ReturnWhatCompilingLeft();
        }
    }

    /// <summary>Whether every way of drawing the renderer has been warmed, and it still wears what it wore then.</summary>
    private bool IsWarm(MeshRenderer renderer) =>
        warm.TryGetValue(renderer, out var was)
        && was.Mesh == (renderer.Mesh ?? Nothing)
        && renderer.Materials.AsSpan().SequenceEqual(was.Materials, ReferenceEqualityComparer.Instance);

    private void Warm(MeshRenderer renderer)
    {
        var mesh = renderer.Mesh ?? Nothing;
        var isDone = true;
        foreach (var material in renderer.Materials)
        {
            isDone &= WarmSurface(mesh, material, mayRun: renderer.Materials.Length > 1);
        }

        if (isDone)
        {
            warm[renderer] = (mesh, [.. renderer.Materials]);
        }
    }

    /// <summary>Returns whether every way was warmed, rather than some left for lack of time.</summary>
    /// <param name="mayRun">Whether the material's slot may be drawn in a <see cref="GlowRun"/> with others.</param>
    private bool WarmSurface(Mesh mesh, Material material, bool mayRun)
    {
        var isDone = true;
        var ways = LampPicker.WaysToLight(mesh, material);
        var isRun = mayRun && material.Shading == Shading.Coated;
        foreach (var way in LampWays)
        {
            if (way != ShaderFeatures.None && (view.Darkness == 0 || (ways & way) == 0))
            {
                continue;
            }

            isDone &= WarmVariants(material, way, isRun);
            if (occasion.HasShadows && ways != ShaderFeatures.None)
            {
                isDone &= WarmVariants(material, way | ShaderFeatures.Shadowed, isRun);
            }
        }

        return isDone;
    }

    private bool WarmVariants(Material material, ShaderFeatures features, bool isRun) =>
        WarmVariant(material, features) & (!isRun || WarmVariant(material, features | ShaderFeatures.Glows));

    private bool WarmVariant(Material material, ShaderFeatures features)
    {
        if (!done.Contains((material, features)) && HasTime)
        {
            done.Add((material, features));
            painter.Prepare(new DrawItem(Nothing, Nothing.Part(0), material, Nowhere) { Features = features });
            painter.Submit(Nothing);
        }

        return done.Contains((material, features));
    }
}
