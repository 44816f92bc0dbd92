namespace TUVA.Content.Scenery;

/// <summary>Puts a landscape's sky, light and horizon into a scene.</summary>
public static class Weather
{
    public static Vector3 TowardsSun(SkyDefinition sky) =>
        Rotations.Euler(-sky.SunElevation, sky.SunBearing, 0).Rotate(Vector3.UnitZ);

    public static void AddSky(LandscapeDefinition landscape, SceneObject parent)
    {
        var sky = landscape.Sky;
        var holder = parent.AddChild("Sky");
        holder.Add<Atmosphere>(atmosphere =>
        {
            atmosphere.Zenith = sky.Zenith;
            atmosphere.Horizon = sky.Horizon;
            atmosphere.Land = landscape.Ground.Shaded * float.Lerp(0.6f, 0.2f, sky.Darkness);
            atmosphere.CloudCover = sky.CloudCover;
            atmosphere.CloudColor = sky.CloudColor;
            atmosphere.Stars = sky.Stars;
            atmosphere.SunElevation = sky.SunElevation;
            atmosphere.SunBearing = sky.SunBearing;
            atmosphere.SunColor = sky.SunColor;
            atmosphere.SunIntensity = sky.SunIntensity;
            atmosphere.AmbientSky = sky.AmbientSky;
            atmosphere.AmbientGround = sky.AmbientGround;
            atmosphere.FogStart = sky.FogStart;
            atmosphere.FogEnd = sky.FogEnd;
            atmosphere.Wetness = sky.Wetness;
        });
    }

    /// <param name="windows">The material of the place's own buildings, which spares painting another for its towers.</param>
    public static SceneObject AddSkyline(LandscapeDefinition landscape, SceneObject parent, Material? windows = null)
    {
        var skyline = parent.AddChild("Skyline");
        foreach (var (index, range) in landscape.Skyline.Index())
        {
            var chunk = Chunk.Of(Skyline.Build(range, landscape.Seed * 16 + index * 2));
            var material = range.Shape == SkylineShape.Towers
                ? windows ??= SceneryMaterials.Create(Surface.Clad, landscape)
                : new Material();
            var renderer = skyline.AddChild(range.Shape.ToString()).AddMesh(chunk.Near, material);
            renderer.IsBackdrop = true;
            renderer.FollowsCamera = true;
        }

        return skyline;
    }
}
