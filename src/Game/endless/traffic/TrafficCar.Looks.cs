namespace TUVA.Gameplay;

// The lamps and the wheels.
public sealed partial class TrafficCar
{
    private const float BlinkSeconds = 1;
    private const float TailLampGlow = 0.3f;

    /// <summary>Degrees for each metre, and for each wheel model, since they all advance the one angle.</summary>
    private const float WheelTurn = 20;

    public SceneObject[] wheelModels = [];
    public TrafficLamp[] headLights = [];
    public TrafficLamp[] brakeLights = [];

    /// <summary>Left ones have a negative local x, right ones a positive.</summary>
    public TrafficLamp[] signalLights = [];

    public bool headlightsOn;
    public bool brakingOn;
    public SignalsOn signalsOn;

    /// <summary>Seconds of hazard lights after which the car leaves the road.</summary>
    public float maxActiveTimeSinceCrash = 4;
    public float timeSinceCrashHappen;

    private float signalTimer;
    private float wheelRotation;

    public enum SignalsOn
    {
        Off,
        Right,
        Left,
        All,
    }

    private static void Light(TrafficLamp[] lamps, float intensity)
    {
        foreach (var lamp in lamps)
        {
            lamp.Intensity = intensity;
        }
    }

    private void ShowLights()
    {
        Light(headLights, headlightsOn ? 1 : 0);
        Light(brakeLights, brakingOn ? 1 : headlightsOn ? TailLampGlow : 0);
        Blink();

        timeSinceCrashHappen += signalsOn == SignalsOn.All ? Time.Delta : 0;
        if (timeSinceCrashHappen > maxActiveTimeSinceCrash)
        {
            Log.Info("Traffic car disabled!");
            Owner.SetActive(false);
        }
    }

    private void Blink()
    {
        signalTimer = signalsOn == SignalsOn.Off ? 0 : (signalTimer + Time.Delta) % BlinkSeconds;
        foreach (var lamp in signalLights)
        {
            var side = lamp.Owner.LocalPosition.X < 0 ? SignalsOn.Left : SignalsOn.Right;
            var blinks = signalsOn == side || signalsOn == SignalsOn.All;
            lamp.Intensity = blinks && signalTimer < BlinkSeconds / 2 ? 1 : 0;
        }
    }

    private void SpinWheels()
    {
        foreach (var wheel in wheelModels)
        {
            wheelRotation = (wheelRotation + desiredSpeed * WheelTurn * Time.Delta) % 360;
            wheel.LocalRotation = Rotations.Euler(wheelRotation, 0, 0);
        }
    }
}
