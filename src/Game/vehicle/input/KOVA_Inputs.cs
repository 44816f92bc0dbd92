namespace TUVA.Vehicle;

/// <summary>One frame of a driver's inputs. Pedals run from 0 to 1, the steering from -1 (left) to 1.</summary>
public sealed class KOVA_Inputs
{
    public float throttleInput;
    public float brakeInput;
    public float steerInput;
    public float handbrakeInput;
    public float clutchInput;
    public float nosInput;

    /// <summary>Turns the camera.</summary>
    public Vector2 mouseInput;

    public KOVA_Inputs()
    {
    }

    public KOVA_Inputs(
        float throttle, float brake, float steer, float handbrake, float clutch, float nos, float lookX, float lookY)
    {
        throttleInput = throttle;
        brakeInput = brake;
        steerInput = steer;
        handbrakeInput = handbrake;
        clutchInput = clutch;
        nosInput = nos;
        mouseInput = new Vector2(lookX, lookY);
    }

    public void Clear()
    {
        throttleInput = brakeInput = steerInput = handbrakeInput = clutchInput = nosInput = 0;
        mouseInput = Vector2.Zero;
    }
}
