using TUVA.Content.Cars;
using TUVA.Endless;
using TUVA.Gameplay;

namespace TUVA.Content.Highways;

/// <summary>Turns the traffic models into cars that the pool can drive.</summary>
internal static class TrafficTemplates
{
    /// <summary>Metres. Traffic is held at its height and must not rub on the road.</summary>
    private const float Clearance = 0.15f;

    /// <summary>Metres by which the solid is smaller than the model all round, so that what looks like a miss is one.</summary>
    private const float Leniency = 0.06f;

    /// <summary>Where the lamps of a pair are, as a share of the vehicle's width from its middle.</summary>
    private const float PairSpread = 0.34f;

    /// <summary>Metres. Farther off, a wheel or a lamp is about a pixel wide and not worth a draw.</summary>
    private const float DetailSight = 170;

    // Metres across.
    private const float PairGlare = 2.6f;
    private const float IndicatorGlare = 1.2f;

    private static readonly Color HeadGlow = Color.Hex("#FFF4DC") * 1.5f;
    private static readonly Color BrakeGlow = Color.Hex("#FF2015") * 2;
    private static readonly Color IndicatorGlow = Color.Hex("#FF9A1A") * 1.8f;

    /// <param name="isDark">Lamps also glare, so that traffic is seen from afar.</param>
    public static TrafficPooling.TrafficCars[] Build(TrafficPlan plan, bool isDark) =>
    [
        .. from vehicles in plan.Fleet
           from paint in vehicles.Paints
           select new TrafficPooling.TrafficCars(Template.BuildForScene(() => Build(vehicles, paint, isDark))),
    ];

    private static SceneObject Build(TrafficPlan.Vehicles vehicles, Color paint, bool isDark)
    {
        var model = TrafficModels.Build(vehicles.Kind, paint, parent: null);
        var root = model.Root;
        float[] pair = isDark ? [-PairSpread * model.Size.X, PairSpread * model.Size.X] : [];
        var details = root.GetAllInChildren<MeshRenderer>().Where(renderer => renderer != model.Shell && renderer != model.Plate);
        foreach (var detail in details)
        {
            detail.DrawDistance = DetailSight;
        }

        root.Add<NumberPlates>(plates => (plates.plate, plates.plates) = (model.Plate, [.. model.Plates]));

        root.Add<Body>(body => body.Mass = vehicles.Mass);
        root.Add<TrafficCar>(car =>
        {
            car.bodyCollider = AddSolid(root, model.Size);
            car.maximumSpeed = vehicles.TopSpeed;
            car.wheelModels = model.Axles;
            car.headLights = [AddLamp(root, model.HeadLamps, HeadGlow, pair)];
            car.brakeLights = [AddLamp(root, model.BrakeLamps, BrakeGlow, pair)];
            car.signalLights =
            [
                AddLamp(root, model.LeftIndicators, IndicatorGlow, flaresAt: [0]),
                AddLamp(root, model.RightIndicators, IndicatorGlow, flaresAt: [0]),
            ];
        });
        return root;
    }

    private static BoxCollider AddSolid(SceneObject root, Vector3 size) => root.Add<BoxCollider>(box =>
    {
        box.Size = size - new Vector3(2 * Leniency, Clearance, 2 * Leniency);
        box.Center = Vectors.Up * (Clearance + box.Size.Y / 2);
    });

    /// <param name="flaresAt">Metres to the side of the lamp.</param>
    private static TrafficLamp AddLamp(SceneObject root, CarLamp model, Color glow, float[] flaresAt)
    {
        var mount = root.AddChild($"{model.Kind} Light", model.Position);
        return mount.Add<TrafficLamp>(lamp =>
        {
            (lamp.lens, lamp.slot) = (model.Renderer, model.Slot);
            lamp.glow = glow;
            lamp.flares = Array.ConvertAll(flaresAt, x => mount.AddChild("Flare", Vectors.Right * x).Add<LensFlare>(flare =>
            {
                flare.Color = glow.WithAlpha(1);
                flare.Size = flaresAt.Length > 1 ? PairGlare : IndicatorGlare;
            }));
        });
    }
}
