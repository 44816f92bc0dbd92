using TUVA.Vehicle;

namespace TUVA.Content.Cars;

/// <summary>A car while it is being assembled: what the steps that fit its parts have to share.</summary>
public sealed class CarRig
{
    /// <param name="plate">The text of its number plate, if not the one that the model comes with.</param>
    public CarRig(string name, CarModel model, CarTuning tuning, string? plate = null)
    {
        (Model, Tuning) = (model, tuning);
        Root = new SceneObject(name);
        Root.Add<Body>(body => body.Mass = tuning.Mass);
        Controller = Root.Add<KOVA_CarController>();

        Body = model.CreateBody(Root.AddChild(nameof(KOVA_BodyTilt_Anchor)).Add<KOVA_BodyTilt_Anchor>().Owner, plate);
        Body.Root.LocalPosition = FromModel(Vector3.Zero);
        Body.Root.GetInChildren<ContactShadow>()?.Owner.SetParent(Root);
    }

    public CarModel Model { get; }

    public CarTuning Tuning { get; }

    public SceneObject Root { get; }

    public KOVA_CarController Controller { get; }

    /// <summary>The bodywork, which leans in corners. Below its root, positions are in the model's space.</summary>
    public CarBody Body { get; }

    /// <summary>From the model's space, whose origin is on the ground, to that of the car's root.</summary>
    public static Vector3 FromModel(Vector3 point) => point - Vectors.Up * KOVA_CarController.RideHeight;

    /// <summary>Adds a part on a child of the root, where the car looks for it. Parts run in the order of their adding.</summary>
    public T AddPart<T>(Action<T>? setup = null) where T : Component, new() => Root.AddChild(typeof(T).Name).Add(setup);

    /// <summary>Adds an add-on below the car's add-ons container.</summary>
    public T AddAddon<T>(Action<T>? setup = null) where T : Component, new()
    {
        var addons = Controller.OtherAddonsManager ?? AddPart<KOVA_OtherAddons>();
        return addons.Owner.AddChild(typeof(T).Name).Add(setup);
    }
}
