using System.Runtime.InteropServices;

namespace TUVA.Desktop.Rendering;

/// <summary>Finds the lamps that matter in a frame, and for each mesh the best of those that reach it.</summary>
internal sealed class LampPicker
{
    /// <summary>The two lamp counts for which shaders are compiled.</summary>
    public const int Few = 2, Many = 4;

    private const int VectorsPerLamp = 3;

    /// <summary>Metres from the camera within which minor lamps light anything.</summary>
    private const float MinorReach = 14;

    /// <summary>Metres. A mesh that is lower than this is ground.</summary>
    private const float FlatHeight = 0.5f;

    private const float Dimmest = 0.02f;

    private readonly List<Lamp> lamps = [];
    private readonly Vector4[] picked = new Vector4[Many * VectorsPerLamp];
    private int mostPerSurface;

    public void Gather(View view)
    {
        lamps.Clear();
        mostPerSurface = view.Profile.LampsPerSurface;
        foreach (var light in view.Scene.Lights)
        {
            if (light.Intensity * view.Darkness > Dimmest)
            {
                Add(view, light);
            }
        }

        lamps.Sort(static (first, second) => first.Rank.CompareTo(second.Rank));
    }

    /// <summary>
    /// The ways in which lamps may light a surface. Ground, where beams and pools are seen, takes them by the pixel;
    /// what stands on it has vertices enough.
    /// </summary>
    public static ShaderFeatures WaysToLight(Mesh mesh, Material material) => material switch
    {
        { Shading: Shading.Unlit or Shading.Water } => ShaderFeatures.None,
        { Shading: Shading.Coated or Shading.PolishedFloor } => ShaderFeatures.FewLamps,
        { Blending: not Blending.Opaque } => ShaderFeatures.VertexLamps,
        _ when material.LightMap is not null || material.DepthLayer > 0 || mesh.Bounds.Size.Y < FlatHeight =>
            ShaderFeatures.FewLamps | ShaderFeatures.ManyLamps,
        _ => ShaderFeatures.VertexLamps,
    };

    /// <summary>Chooses the lamps for a mesh, and the cheapest of the <paramref name="ways"/> that shows them.</summary>
    public ShaderFeatures Pick(in Placed place, ShaderFeatures ways)
    {
        var most = ways == ShaderFeatures.None ? 0 : ways == ShaderFeatures.FewLamps ? Few : mostPerSurface;
        var count = 0;
        foreach (ref readonly var lamp in CollectionsMarshal.AsSpan(lamps))
        {
            if (count < most && lamp.Reaches(place))
            {
                lamp.Write(picked.AsSpan(count++ * VectorsPerLamp));
            }
        }

        picked.AsSpan(count * VectorsPerLamp).Clear();
        return count == 0 ? ShaderFeatures.None : ways & ~(count <= Few ? ShaderFeatures.ManyLamps : ShaderFeatures.FewLamps);
    }

    /// <summary>Gives a program the lamps that were picked last.</summary>
    public void Supply(ShaderProgram program)
    {
        program.Set(Uniform.NearLamps, picked.AsSpan(0, Few * VectorsPerLamp));
        program.Set(Uniform.MoreLamps, picked.AsSpan(Few * VectorsPerLamp));
    }

    private void Add(View view, Light light)
    {
        var position = light.Owner.Position - view.Eye;
        var reach = light.RenderMode == LightRenderMode.PerVertex ? MinorReach : view.Profile.LampReach;
        var strength = light.Intensity * view.Darkness * Math.Clamp(3 - 3 * position.Length() / reach, 0, 1);
        var lamp = new Lamp(light, position, strength);
        if (strength <= Dimmest || !view.Frustum.Sees(lamp.Center, new Vector3(lamp.Radius)))
        {
            return;
        }

        foreach (ref var other in CollectionsMarshal.AsSpan(lamps))
        {
            if (other.IsTwinOf(lamp))
            {
                other.Absorb(lamp);
                return;
            }
        }

        lamps.Add(lamp);
    }
}
