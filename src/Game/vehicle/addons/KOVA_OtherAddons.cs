/*
 * Gives the car one place from which to reach its add-ons. An add-on puts itself into its property
 * from its own TakeSlot, as the boost, fuel tank and limiter do, and the getters go through Addon.
 * The container hands itself to the car in the same way, so callers must allow for a missing
 * container as well as a missing add-on.
 */
namespace TUVA.Vehicle;

/// <summary>The container of a car's optional add-ons, each of which sits on a child of its own.</summary>
public sealed class KOVA_OtherAddons : KOVA_Component
{
    private KOVA_Nos? _nos;
    private KOVA_AI? _AI;
    private KOVA_Exterior_Cameras? _exteriorCameras;
    private KOVA_Recorder? _recorder;
    private KOVA_Exhausts? _exhausts;
    private KOVA_WheelBlur? _wheelBlur;
    private KOVA_FuelTank? _fuelTank;
    private KOVA_BodyTilt? _bodyTilt;
    private KOVA_Limiter? _limiter;
    private KOVA_Visual_Dashboard? _dashboard;
    private KOVA_TrailerAttacher? _trailerAttacher;

    /// <summary>
    /// A value here marks the car as computer-driven, and the controller then raises no spawn or
    /// destroy event for it.
    /// </summary>
    public KOVA_AI? AI { get => Addon(ref _AI); set => _AI = value; }

    public KOVA_Nos? Nos { get => Addon(ref _nos); set => _nos = value; }

    public KOVA_Exterior_Cameras? ExteriorCameras { get => Addon(ref _exteriorCameras); set => _exteriorCameras = value; }

    public KOVA_Exhausts? Exhausts { get => Addon(ref _exhausts); set => _exhausts = value; }

    public KOVA_WheelBlur? WheelBlur { get => Addon(ref _wheelBlur); set => _wheelBlur = value; }

    public KOVA_FuelTank? FuelTank { get => Addon(ref _fuelTank); set => _fuelTank = value; }

    public KOVA_Recorder? Recorder { get => Addon(ref _recorder); set => _recorder = value; }

    public KOVA_BodyTilt? BodyTilt { get => Addon(ref _bodyTilt); set => _bodyTilt = value; }

    public KOVA_Limiter? Limiter { get => Addon(ref _limiter); set => _limiter = value; }

    public KOVA_Visual_Dashboard? Dashboard { get => Addon(ref _dashboard); set => _dashboard = value; }

    public KOVA_TrailerAttacher? TrailAttacher { get => Addon(ref _trailerAttacher); set => _trailerAttacher = value; }

    protected override void TakeSlot(KOVA_CarController car) => car.OtherAddonsManager = this;

    /// <summary>
    /// Passing the field by ref lets the lookup write to the same field that the setter fills, and
    /// its type tells the lookup which component to seek.
    /// </summary>
    private T? Addon<T>(ref T? cache)
        where T : Component => KOVA_TryGetComponentInChildren.Cached(Owner, ref cache);
}
