namespace TUVA.Content.Cars;

/// <summary>How a car drives.</summary>
/// <param name="TopSpeed">In km/h. The final drive is derived from it.</param>
/// <param name="CentreOfMass">In the model's space. Keep it low, or the car rolls over before it slides.</param>
/// <param name="BrakeTorque">Newton metres for the front axle; the rear gets a share of it.</param>
/// <param name="SteerAngle">Degrees of lock.</param>
/// <param name="SteerSpeed">1 turns the wheels by 150 degrees a second.</param>
/// <param name="Helper">The strength of the steering and traction helpers, from 0 to 1.</param>
/// <param name="Wheelspin">The slip that the traction control allows. Tyres grip best at 0.2.</param>
/// <param name="DownForce">Newtons for each km/h.</param>
/// <param name="AirResistance">Times 50, the newtons of drag from 180 km/h on.</param>
public sealed record CarTuning(
    float TopSpeed,
    float Mass,
    Vector3 CentreOfMass,
    DrivenAxles Drive,
    EngineTuning Engine,
    GearboxTuning Gearbox,
    SuspensionTuning Suspension,
    float BrakeTorque,
    float SteerAngle,
    float SteerSpeed,
    float Helper,
    float Wheelspin,
    float DownForce,
    float AirResistance)
{
    public static CarTuning Of(string id) => ContentFiles.Read<CarTuning>($"Cars/Tuning/{id}.json");
}
