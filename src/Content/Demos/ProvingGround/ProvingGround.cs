using TUVA.Content.Driving;
using TUVA.Tools;
using TUVA.Vehicle;

namespace TUVA.Content.Demos;

/// <summary>A flat field for trying cars out: a long straight, a skid circle, a slalom, a ramp and a lane of each ground.</summary>
public static class ProvingGround
{
    public const string SceneName = "ProvingGround";

    /// <summary>At the head of the straight, facing down it.</summary>
    public static readonly Vector3 Start = new(0, KOVA_CarController.RideHeight, 0);

    public static void Register(Catalog catalog) => catalog.AddScene(SceneName, () =>
    {
        DrivingScene.AddRegistry().Owner.Add<RaceConditions>();
        DrivingScene.AddCamera();
        Build();
        Assets.Template("Cars/coupe").Instantiate(Start, Quaternion.Identity);
    });

    /// <summary>Builds the place alone, without cars or camera.</summary>
    public static void Build()
    {
        new SceneObject("Sky").Add<Atmosphere>();
        var root = new SceneObject("Proving Ground");
        TestSurfaces.Build(root);
        TestFurniture.Build(root);
    }
}
