using System.Runtime.InteropServices;

namespace TUVA.Desktop.Rendering;

/// <summary>Finds the lamps that matter in a frame, and for each mesh the best of those that reach it.</summary>
internal sealed class LampPicker
{
    /// <summary>The two lamp counts for which shaders are compiled.</summary>
    public const int Few = 3, Many = 8;

    private const int VectorsPerLamp = 3;

    /// <summary>Metres from the camera within which minor lamps light anything.</summary>
    private const float MinorReach = 22;

    /// <summary>The radiance beside a lamp of intensity 1.</summary>
    private const float UnitLight = 0.6f;

    private const float Dimmest = 0.02f;

    private readonly List<Lamp> lamps = [];
    private readonly List<float> ranks = [];
    private readonly Vector4[] picked = new Vector4[Many * VectorsPerLamp];

    public void Gather(View view)
    {
        lamps.Clear();
        ranks.Clear();
        foreach (Light light in view.Scene.Lights)
        {
            if (light.Intensity * view.Darkness > Dimmest)
            {
                Add(view, light);
            }
        }

        CollectionsMarshal.AsSpan(ranks).Sort(CollectionsMarshal.AsSpan(lamps));
    }

    /// <summary>The lamps for a mesh as lighting.glsl reads them: none, <see cref="Few"/> or <see cref="Many"/>.</summary>
    public ReadOnlySpan<Vector4> Pick(in Placed place, int most)
    {
        int count = 0;
        foreach (ref readonly Lamp lamp in CollectionsMarshal.AsSpan(lamps))
        {
            if (count < most && place.DistanceTo(lamp.Center) < lamp.Radius)
            {
                picked[count * VectorsPerLamp] = lamp.Place;
                picked[count * VectorsPerLamp + 1] = lamp.Cone;
                picked[count * VectorsPerLamp + 2] = lamp.Light;
                count++;
            }
        }

        Span<Vector4> used = picked.AsSpan(0, (count == 0 ? 0 : count <= Few ? Few : Many) * VectorsPerLamp);
        used[(count * VectorsPerLamp)..].Clear();
        return used;
    }

    public static ShaderFeatures FeatureFor(ReadOnlySpan<Vector4> picked) => picked.Length switch
    {
        0 => ShaderFeatures.None,
        Few * VectorsPerLamp => ShaderFeatures.FewLamps,
        _ => ShaderFeatures.ManyLamps,
    };

    /// <summary>The direction and bias for which the shader's cone runs from 0 at its edge to 1 well inside.</summary>
    private static Vector4 ConeOf(Light light)
    {
        if (light.Kind == LightKind.Point)
        {
            return Vector4.UnitW;
        }

        float edge = MathF.Cos(float.DegreesToRadians(light.SpotAngle / 2));
        float sharpness = 1.2f / MathF.Max(1 - edge, 0.001f);
        return new Vector4(light.Owner.Forward * sharpness, -edge * sharpness);
    }

    private void Add(View view, Light light)
    {
        Vector3 position = light.Owner.Position - view.Eye;
        float distance = position.Length();
        float reach = light.RenderMode == LightRenderMode.PerVertex ? MinorReach : view.Profile.LampReach;
        float strength = light.Intensity * view.Darkness * Math.Clamp(3 - 3 * distance / reach, 0, 1);

        // A narrow cone fits a much smaller sphere than its range does.
        bool isNarrow = light.Kind == LightKind.Spot && light.SpotAngle <= 100;
        float radius = isNarrow ? light.Range / (2 * MathF.Cos(float.DegreesToRadians(light.SpotAngle / 2))) : light.Range;
        Vector3 center = isNarrow ? position + light.Owner.Forward * radius : position;
        if (strength > Dimmest && view.Frustum.Sees(center, new Vector3(radius)))
        {
            var place = new Vector4(position, 1 / (light.Range * light.Range));
            lamps.Add(new Lamp(center, radius, place, ConeOf(light), new Vector4(light.Color.Linear() * strength * UnitLight, 0)));
            ranks.Add((distance + 4) / light.Range * (light.RenderMode == LightRenderMode.PerPixel ? 0.5f : 1));
        }
    }

    private readonly record struct Lamp(Vector3 Center, float Radius, Vector4 Place, Vector4 Cone, Vector4 Light);
}
