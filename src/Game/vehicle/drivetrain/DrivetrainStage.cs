namespace TUVA.Vehicle;

/// <summary>A part that hands torque down the chain engine, clutch, gearbox, differential in every physics step.</summary>
public abstract class DrivetrainStage : KOVA_Component
{
    public KOVA_Event_Output outputEvent = new();
    public KOVA_Output output = new();
    public float producedTorqueAsNM;

    protected void Publish(float torque)
    {
        output.NM = torque;
        outputEvent.Invoke(output);
    }
}
