namespace TUVA.Vehicle;

/// <summary>The switches of a car's lighting, and the list of the lamps that obey them.</summary>
public sealed class KOVA_Lights : KOVA_Component
{
    private const float BrakeLightThreshold = 0.1f;

    /// <summary>Seconds from one flash of the indicators to the next.</summary>
    private const float BlinkPeriod = 1;

    public List<KOVA_Light> lights = [];
    public bool lowBeamHeadlights;
    public bool highBeamHeadlights;
    public bool brakeLights;
    public bool reverseLights;
    public bool indicatorsLeft;
    public bool indicatorsRight;
    public bool indicatorsAll;
    public float indicatorTimer;
    public bool tailLightFound;
    public bool highBeamLightFound;

    /// <summary>The high beams light only while the low beams are on.</summary>
    public bool highBeamWithLowBeamOnly;

    public KOVA_Light[] Headlights => OfKinds(KOVA_Light.LightType.Headlight_LowBeam, KOVA_Light.LightType.Headlight_HighBeam);

    public KOVA_Light[] Brakelights => OfKinds(KOVA_Light.LightType.Brakelight, KOVA_Light.LightType.Taillight);

    public KOVA_Light[] Reverselights => OfKinds(KOVA_Light.LightType.Reverselight);

    public KOVA_Light[] Indicatorlights =>
        OfKinds(KOVA_Light.LightType.IndicatorLeftLight, KOVA_Light.LightType.IndicatorRightLight);

    /// <summary>True in the half of each blink in which indicators are lit.</summary>
    public bool IsBlinkLit => indicatorTimer < BlinkPeriod / 2;

    public void RegisterLight(KOVA_Light light)
    {
        if (!lights.Contains(light))
        {
            lights.Add(light);
        }

        highBeamLightFound |= light.lightType == KOVA_Light.LightType.Headlight_HighBeam;
        tailLightFound |= light.lightType == KOVA_Light.LightType.Taillight;
    }

    /// <summary>Flips one of the three indicator switches, turns the other two off, and returns its new state.</summary>
    public bool ToggleAlone(ref bool indicator)
    {
        var wasOn = indicator;
        indicatorsLeft = indicatorsRight = indicatorsAll = false;
        return indicator = !wasOn;
    }

    public void GetAllLights() => lights = [.. GetAllInChildren<KOVA_Light>(includeInactive: true)];

    public override void Reload() => indicatorTimer = 0;

    protected override void TakeSlot(KOVA_CarController car) => car.Lights = this;

    protected override void OnFrame()
    {
        lights.RemoveAll(static light => !light.IsAlive());
        brakeLights = CarController.brakeInput_V >= BrakeLightThreshold;
        reverseLights = CarController.reversingNow;

        indicatorTimer += Time.Delta;
        if (indicatorTimer >= BlinkPeriod || !(indicatorsLeft || indicatorsRight || indicatorsAll))
        {
            indicatorTimer = 0;
        }
    }

    private KOVA_Light[] OfKinds(params KOVA_Light.LightType[] kinds) =>
        [.. lights.Where(light => kinds.Contains(light.lightType))];
}
