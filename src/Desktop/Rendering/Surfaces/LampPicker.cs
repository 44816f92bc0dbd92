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

    private const float Dimmest = 0.02f;

    private readonly List<Lamp> lamps = [];
    private readonly Vector4[] picked = new Vector4[Many * VectorsPerLamp];

    public void Gather(View view)
    {
        lamps.Clear();
        foreach (Light light in view.Scene.Lights)
        {
            if (light.Intensity * view.Darkness > Dimmest)
            {
                Add(view, light);
            }
        }

        lamps.Sort(static (first, second) => first.Rank.CompareTo(second.Rank));
    }

    /// <summary>Chooses the lamps for a mesh, and says what its shader needs in order to show them.</summary>
    public ShaderFeatures Pick(in Placed place, int most)
    {
        int count = 0;
        foreach (ref readonly Lamp lamp in CollectionsMarshal.AsSpan(lamps))
        {
            if (count < most && lamp.Reaches(place))
            {
                lamp.Write(picked.AsSpan(count++ * VectorsPerLamp));
            }
        }

        picked.AsSpan(count * VectorsPerLamp).Clear();
        return count == 0 ? ShaderFeatures.None : count <= Few ? ShaderFeatures.FewLamps : ShaderFeatures.ManyLamps;
    }

    /// <summary>Gives a program the lamps that were picked last.</summary>
    public void Supply(ShaderProgram program)
    {
        program.Set(Uniform.NearLamps, picked.AsSpan(0, Few * VectorsPerLamp));
        program.Set(Uniform.MoreLamps, picked.AsSpan(Few * VectorsPerLamp));
    }

    private void Add(View view, Light light)
    {
        Vector3 position = light.Owner.Position - view.Eye;
        float reach = light.RenderMode == LightRenderMode.PerVertex ? MinorReach : view.Profile.LampReach;
        float strength = light.Intensity * view.Darkness * Math.Clamp(3 - 3 * position.Length() / reach, 0, 1);
        var lamp = new Lamp(light, position, strength);
        if (strength <= Dimmest || !view.Frustum.Sees(lamp.Center, new Vector3(lamp.Radius)))
        {
            return;
        }

        foreach (ref Lamp other in CollectionsMarshal.AsSpan(lamps))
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
