/*
 * Turns a tap into a call on KOVA_InputManager and mirrors a state of the player's car in imageOn.
 * buttonType picks both sides: Commands holds the call to make, StateOn the value to read back.
 * CheckImage runs after a click, on enabling, when the vehicle changes and in every late frame, so
 * the image follows the car and not the click. A type may have just one side, such as GearUp,
 * which has a command but no state.
 */
using static TUVA.Vehicle.KOVA_Gearbox;

namespace TUVA.Vehicle;

/// <summary>A button on the screen that gives the player's car a command, and shows whether what it switches is on.</summary>
public sealed class KOVA_UI_DashboardButton : KOVA_UIComponent, IClickHandler
{
    /// <summary>
    /// Static and shared between buttons, so an entry is handed the input manager when it runs.
    /// GearToggle and GearToggleAutomatic make the same call, but only the second has a state to
    /// show.
    /// </summary>
    private static readonly Dictionary<ButtonType, Action<KOVA_InputManager>> Commands = new()
    {
        [ButtonType.StartEngine] = input => input.StartEngine(),
        [ButtonType.StopEngine] = input => input.StopEngine(),
        [ButtonType.ABS] = input => input.ABS(),
        [ButtonType.ESP] = input => input.ESP(),
        [ButtonType.TCS] = input => input.TCS(),
        [ButtonType.Headlights] = input => input.LowBeamHeadlights(),
        [ButtonType.LeftIndicator] = input => input.IndicatorLeftlights(),
        [ButtonType.RightIndicator] = input => input.IndicatorRightlights(),
        [ButtonType.GearUp] = input => input.GearShiftUp(),
        [ButtonType.GearDown] = input => input.GearShiftDown(),
        [ButtonType.HazardLights] = input => input.Indicatorlights(),
        [ButtonType.ChangeCamera] = input => input.ChangeCamera(),
        [ButtonType.SteeringHelper] = input => input.SteeringHelper(),
        [ButtonType.TractionHelper] = input => input.TractionHelper(),
        [ButtonType.AngularDragHelper] = input => input.AngularDragHelper(),
        [ButtonType.GearToggle] = input => input.ToggleGear(TransmissionType.Automatic),
        [ButtonType.AutomaticGear_D] = input => input.AutomaticGear(SemiAutomaticDNRPGear.D),
        [ButtonType.AutomaticGear_N] = input => input.AutomaticGear(SemiAutomaticDNRPGear.N),
        [ButtonType.AutomaticGear_R] = input => input.AutomaticGear(SemiAutomaticDNRPGear.R),
        [ButtonType.AutomaticGear_P] = input => input.AutomaticGear(SemiAutomaticDNRPGear.P),
        [ButtonType.GearToggleAutomatic] = input => input.ToggleGear(TransmissionType.Automatic),
        [ButtonType.GearToggleDNRP] = input => input.ToggleGear(TransmissionType.Automatic_DNRP),
        [ButtonType.GearToggleManual] = input => input.ToggleGear(TransmissionType.Manual),
        [ButtonType.Options] = input => input.Options(),
    };

    public ButtonType buttonType = ButtonType.ChangeCamera;

    /// <summary>Shown while the button's state is on.</summary>
    public SceneObject? imageOn;

    public enum ButtonType
    {
        StartEngine, StopEngine, ABS, ESP, TCS, Headlights, LeftIndicator, RightIndicator, Low, Med, High, SH,
        GearUp, GearDown, HazardLights, ChangeCamera,
        SteeringHelper, TractionHelper, AngularDragHelper, TurnHelper, TrailAttachDetach,
        GearToggle, AutomaticGear_D, AutomaticGear_N, AutomaticGear_R, AutomaticGear_P,
        GearToggleAutomatic, GearToggleDNRP, GearToggleManual, Options,
    }

    public void OnPointerClick(PointerEvent pointer)
    {
        // A type without an entry yields null, and the click then only refreshes the image.
        Commands.GetValueOrDefault(buttonType)?.Invoke(KOVA_InputManager.Instance);
        CheckImage();
    }

    public void CheckImage()
    {
        // Without an image, a player's car or a state for this type, nothing is touched and the
        // image stays as it was.
        if (imageOn is not null && KOVA_SceneManager.PlayerCar is { } car && StateOn(car) is { } isOn)
        {
            imageOn.SetActive(isOn);
        }
    }

    protected override void OnEnable()
    {
        CheckImage();
        // The event is static, so it would go on calling a disabled button if OnDisable did not
        // take the same handler off.
        KOVA_Events.OnVehicleChanged += CheckImage;
    }

    protected override void OnDisable() => KOVA_Events.OnVehicleChanged -= CheckImage;

    // Keys, presets and other buttons change the same states.
    protected override void OnLateFrame() => CheckImage();

    /// <summary>
    /// Null means there is nothing to show. A car without Stability or Lights gives null for their
    /// types and leaves the image alone, whereas the gear and TrailAttachDetach types give false
    /// and hide it: with no Gearbox, null == Manual is false.
    /// </summary>
    private bool? StateOn(KOVA_CarController car) => buttonType switch
    {
        ButtonType.ABS => car.Stability?.ABS,
        ButtonType.ESP => car.Stability?.ESP,
        ButtonType.TCS => car.Stability?.TCS,
        ButtonType.Headlights => car.Lights?.lowBeamHeadlights,
        ButtonType.SteeringHelper => car.Stability?.steeringHelper,
        ButtonType.TractionHelper => car.Stability?.tractionHelper,
        ButtonType.AngularDragHelper => car.Stability?.angularDragHelper,
        ButtonType.TrailAttachDetach => car.OtherAddonsManager?.TrailAttacher is { IsTowing: true },
        ButtonType.GearToggleAutomatic => car.Gearbox?.transmissionType == TransmissionType.Automatic,
        ButtonType.GearToggleDNRP => car.Gearbox?.transmissionType == TransmissionType.Automatic_DNRP,
        ButtonType.GearToggleManual => car.Gearbox?.transmissionType == TransmissionType.Manual,
        _ => null,
    };
}
