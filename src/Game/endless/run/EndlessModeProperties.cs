using System.Text.Json.Serialization;

namespace TUVA.Data;

/// <summary>The tuning of endless runs.</summary>
public sealed class EndlessModeProperties : Asset
{
    public const string AssetName = "Endless Mode Properties";

    /// <summary>In km/h. Slower than this, neither speed nor near misses score.</summary>
    public int _minimumSpeedForGainScore;

    /// <summary>In km/h. Overspeed time counts from here, and time on the oncoming side from half of it.</summary>
    public int _minimumSpeedForHighSpeed;

    /// <summary>The closing speed of a hard hit, in m/s. Traffic puts its hazard lights on from half of it.</summary>
    public int _minimumCollisionForGameOver;

    /// <summary>Money for a kilometre.</summary>
    public int _totalDistanceMoneyMP;

    /// <summary>Money for a near miss.</summary>
    public int _totalNearMissMoneyMP;

    /// <summary>Money for a second of overspeed.</summary>
    public int _totalOverspeedMoneyMP;

    /// <summary>Money for a second on the oncoming side.</summary>
    public int _totalOppositeDirectionMP;

    /// <summary>Holds exactly one layer.</summary>
    public LayerMask trafficCarsLayer;

    [JsonIgnore] public SceneObject bombObject = null!;
    [JsonIgnore] public SceneObject rainEffect = null!;
    [JsonIgnore] public SceneObject explosionEffect = null!;

    public static EndlessModeProperties Instance => Assets.Load<EndlessModeProperties>(AssetName);

    public bool IsTraffic(SceneObject target) => LayerMask.Of(target.Layer) == trafficCarsLayer;
}
