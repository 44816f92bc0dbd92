namespace TUVA.Vehicle;

/// <summary>
/// The handling settings in a loadout. Only the suspension, the cambers and the two colours are applied to a car; the thresholds
/// and switches are merely stored.
/// </summary>
public sealed class KOVA_CustomizationData(
    bool initialized = false,
    float suspensionDistanceFront = 0.2f,
    float suspensionDistanceRear = 0.2f,
    float suspensionSpringForceFront = 55000,
    float suspensionSpringForceRear = 55000,
    float suspensionDamperFront = 3500,
    float suspensionDamperRear = 3500,
    float suspensionTargetFront = 0.5f,
    float suspensionTargetRear = 0.5f,
    float cambersFront = 0,
    float cambersRear = 0,
    float gearShiftingThreshold = 0.8f,
    float clutchThreshold = 0.1f,
    bool counterSteering = true,
    bool steeringLimiter = true,
    bool ABS = false,
    bool ESP = false,
    bool TCS = false,
    bool SH = false,
    bool NOS = false,
    bool revLimiter = false,
    bool automaticTransmission = false,
    Color? headlightColor = null,
    Color? wheelSmokeColor = null)
{
    /// <summary>Whether the record has been filled from a car.</summary>
    public bool initialized = initialized;

    public float suspensionDistanceFront = suspensionDistanceFront;
    public float suspensionDistanceRear = suspensionDistanceRear;
    public float suspensionSpringForceFront = suspensionSpringForceFront;
    public float suspensionSpringForceRear = suspensionSpringForceRear;
    public float suspensionDamperFront = suspensionDamperFront;
    public float suspensionDamperRear = suspensionDamperRear;
    public float suspensionTargetFront = suspensionTargetFront;
    public float suspensionTargetRear = suspensionTargetRear;
    public float cambersFront = cambersFront;
    public float cambersRear = cambersRear;
    public float gearShiftingThreshold = gearShiftingThreshold;
    public float clutchThreshold = clutchThreshold;
    public bool counterSteering = counterSteering;
    public bool steeringLimiter = steeringLimiter;
    public bool ABS = ABS;
    public bool ESP = ESP;
    public bool TCS = TCS;
    public bool SH = SH;
    public bool NOS = NOS;
    public bool revLimiter = revLimiter;
    public bool automaticTransmission = automaticTransmission;
    public Color headlightColor = headlightColor ?? Color.White;
    public Color wheelSmokeColor = wheelSmokeColor ?? Color.White;

    /// <summary>Lets a stored record that lacks a value be read with that value's default.</summary>
    public KOVA_CustomizationData()
        : this(initialized: false)
    {
    }
}
