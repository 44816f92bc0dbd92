using TUVA.Data;
using TUVA.Gameplay;

namespace TUVA.Content.Highways;

/// <summary>The four endless maps and what their runs share.</summary>
public static class HighwayContent
{
    /// <summary>The maps follow it in the order of <see cref="HighwayMap"/>.</summary>
    public const int FirstBuildIndex = 7;

    public static void Register(Catalog catalog)
    {
        catalog.AddAsset(EndlessModeProperties.AssetName, CreateTuning);
        foreach (var map in Enum.GetValues<HighwayMap>())
        {
            catalog.AddScene(FirstBuildIndex + (int)map, $"Highways/{map}", () => HighwayScene.Build(map));
        }
    }

    private static EndlessModeProperties CreateTuning()
    {
        var tuning = ContentFiles.Read<EndlessModeProperties>("Highways/tuning.json");
        tuning.trafficCarsLayer = LayerMask.Of(TC_CollisionDetector.TrafficLayer);
        tuning.bombObject = BombModel.Build();
        tuning.rainEffect = RunEffects.Rain();
        tuning.explosionEffect = RunEffects.Explosion();
        return tuning;
    }
}
