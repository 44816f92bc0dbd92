namespace TUVA.Vehicle;

/// <summary>The position of each action in the vehicle map of the actions asset.</summary>
public enum DrivingAction
{
    Throttle,
    Brake,
    Steering,
    Handbrake,
    StartEngine,
    LowBeam,
    HighBeam,
    IndicatorRight,
    IndicatorLeft,
    Hazard,
    GearUp,
    GearDown,
    Nitro,
    TrailerDetach,
    Neutral,
    FirstGear,
    SixthGear = FirstGear + 5,
    Reverse,
    Clutch,
}
