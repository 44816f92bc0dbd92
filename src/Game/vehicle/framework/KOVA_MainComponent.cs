/*
 * Gives the rest of the car one place to reach its parts, body, wheels and axles. A slot is filled
 * in two ways: a part sets it when it binds to the car, or the getter searches the root's direct
 * children. On creation GetAllComponents binds the parts below the root, so that those nested
 * deeper, which the getters can't find, get into their slots too. The axle properties hold no
 * state of their own beyond reused lists; they are worked out from the axle manager on each read.
 */
namespace TUVA.Vehicle;

/// <summary>The root of a car as the cache of its parts. Every part is optional.</summary>
public abstract class KOVA_MainComponent : Component
{
    /// <summary>
    /// Reading one of these properties inside a loop over the same list clears it under the loop,
    /// and the enumerator then throws.
    /// </summary>
    private readonly List<KOVA_Axle> _poweredAxles = [];
    private readonly List<KOVA_Axle> _brakedAxles = [];
    private readonly List<KOVA_Axle> _steeredAxles = [];
    private readonly List<KOVA_Axle> _handbrakedAxles = [];

    private KOVA_Settings? _KOVASettings;
    private Body? _rigid;
    private KOVA_Input? _inputs;
    private KOVA_Engine? _engine;
    private KOVA_Clutch? _clutch;
    private KOVA_Gearbox? _gearbox;
    private KOVA_Differential? _differential;
    private KOVA_Axles? _axles;
    private KOVA_AeroDynamics? _aero;
    private KOVA_Stability? _stability;
    private KOVA_Damage? _damage;
    private KOVA_Particles? _particles;
    private KOVA_Lod? _LOD;
    private KOVA_Audio? _audio;
    private KOVA_Lights? _lights;
    private KOVA_Customizer? _customizer;
    private KOVA_OtherAddons? _otherAddons;
    private KOVA_WheelCollider[] _allWheelColliders = [];

    public KOVA_Settings KOVASettings => _KOVASettings ??= KOVA_Settings.Instance;

    /// <summary>
    /// Works only while the concrete class is a KOVA_CarController; another subclass would fail
    /// here with an InvalidCastException.
    /// </summary>
    public KOVA_CarController CarController => (KOVA_CarController)this;

    /// <summary>
    /// The one thing a car can't do without, so a missing body throws where a missing part gives
    /// null.
    /// </summary>
    public Body Rigid => _rigid ??= Get<Body>() ?? throw new InvalidOperationException($"The car {Name} has no body.");

    /// <summary>
    /// The getter searches again on each read while the part is missing or destroyed, so callers
    /// should read it once into a local and test that for null, as for the slots below.
    /// </summary>
    public KOVA_Input? Inputs { get => Part(ref _inputs); set => _inputs = value; }

    public KOVA_Engine? Engine { get => Part(ref _engine); set => _engine = value; }

    public KOVA_Clutch? Clutch { get => Part(ref _clutch); set => _clutch = value; }

    public KOVA_Gearbox? Gearbox { get => Part(ref _gearbox); set => _gearbox = value; }

    public KOVA_Differential? Differential { get => Part(ref _differential); set => _differential = value; }

    public KOVA_Axles? AxleManager { get => Part(ref _axles); set => _axles = value; }

    public KOVA_AeroDynamics? AeroDynamics { get => Part(ref _aero); set => _aero = value; }

    public KOVA_Damage? Damage { get => Part(ref _damage); set => _damage = value; }

    public KOVA_Particles? Particles { get => Part(ref _particles); set => _particles = value; }

    public KOVA_Lod? LOD { get => Part(ref _LOD); set => _LOD = value; }

    public KOVA_Stability? Stability { get => Part(ref _stability); set => _stability = value; }

    public KOVA_Audio? Audio { get => Part(ref _audio); set => _audio = value; }

    public KOVA_Lights? Lights { get => Part(ref _lights); set => _lights = value; }

    public KOVA_Customizer? Customizer { get => Part(ref _customizer); set => _customizer = value; }

    public KOVA_OtherAddons? OtherAddonsManager { get => Part(ref _otherAddons); set => _otherAddons = value; }

    /// <summary>The foremost axle; nothing on a car with fewer than two.</summary>
    public KOVA_Axle? FrontAxle => OutermostAxle(1);

    /// <summary>The hindmost axle; nothing on a car with fewer than two.</summary>
    public KOVA_Axle? RearAxle => OutermostAxle(-1);

    /// <summary>Like the other axle lists, this is one list object that is refilled on every read.</summary>
    public List<KOVA_Axle> PoweredAxles => Refill(_poweredAxles, static axle => axle.isPower);

    public List<KOVA_Axle> BrakedAxles => Refill(_brakedAxles, static axle => axle.isBrake);

    public List<KOVA_Axle> SteeredAxles => Refill(_steeredAxles, static axle => axle.isSteer);

    public List<KOVA_Axle> HandbrakedAxles => Refill(_handbrakedAxles, static axle => axle.isHandbrake);

    /// <summary>
    /// The first search that finds wheels is kept, so wheels added later don't appear. While there
    /// are none, each read searches again.
    /// </summary>
    public KOVA_WheelCollider[] AllWheelColliders => _allWheelColliders.Length > 0
        ? _allWheelColliders
        : _allWheelColliders = GetAllInChildren<KOVA_WheelCollider>(includeInactive: true);

    /// <summary>Binds every part below the root to this car, the customisation managers last.</summary>
    public void GetAllComponents()
    {
        // Both arrays are taken before anything is initialised, so parts that an Initialize adds
        // are not visited in this pass. A component with both interfaces would be initialised
        // twice.
        var components = GetAllInChildren<IKOVA_Component>(includeInactive: true);
        var upgradeComponents = GetAllInChildren<IKOVA_UpgradeComponent>(includeInactive: true);

        foreach (var component in components)
        {
            component.Initialize(CarController);
        }

        foreach (var component in upgradeComponents)
        {
            component.Initialize(CarController);
        }
    }

    /// <summary>Clears the car's read-out.</summary>
    public abstract void ResetVehicle();

    protected override void OnCreate() => GetAllComponents();

    /// <summary>
    /// Takes the field by reference so that a part found by the search is stored in it for the next
    /// read.
    /// </summary>
    private T? Part<T>(ref T? cache)
        where T : Component => KOVA_TryGetComponentInChildren.Cached(Owner, ref cache);

    /// <summary>
    /// Multiplying by the direction lets one search for the greatest value serve both ends. With
    /// axles at 1.4 and -1.3, direction -1 gives -1.4 and 1.3, so the second is the rear axle. Only
    /// the left wheel is measured: an axle without one is passed over, and on a tie the later axle
    /// wins.
    /// </summary>
    private KOVA_Axle? OutermostAxle(int direction)
    {
        if (AxleManager?.Axles is not { Count: >= 2 } axles)
        {
            return null;
        }

        KOVA_Axle? outermost = null;
        // Lower than any position, so the first axle measured is taken even if its reach is
        // negative.
        var farthest = float.NegativeInfinity;
        foreach (var axle in axles)
        {
            if (axle.leftWheelCollider?.Owner.LocalPosition.Z * direction is { } reach && reach >= farthest)
            {
                (outermost, farthest) = (axle, reach);
            }
        }

        return outermost;
    }

    private List<KOVA_Axle> Refill(List<KOVA_Axle> list, Predicate<KOVA_Axle> hasRole)
    {
        if (AxleManager?.Axles is not { Count: > 0 } axles)
        {
            return list;
        }

        list.Clear();
        // The roles are read from the axles each time, so a flag changed at run time counts from
        // the next read. The manager's order is kept.
        foreach (var axle in axles)
        {
            if (hasRole(axle))
            {
                list.Add(axle);
            }
        }

        return list;
    }
}
