namespace TUVA.Vehicle;

/// <summary>The torque that one stage of the drivetrain hands to the next.</summary>
public sealed class KOVA_Output
{
    /// <summary>Newton metres.</summary>
    public float NM;
}
