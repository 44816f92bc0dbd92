/*
 * Holds the data of a recording: the driver's inputs, the poses and the velocities of a car, as
 * parallel arrays in which one index means one physics step. A VehicleInput copies its values from
 * the car when it is constructed, so it does not change as the car drives on. ApplyTo later hands
 * the pedals, gear and lights to a car, skipping the parts that the car lacks.
 */
using static TUVA.Vehicle.KOVA_Gearbox.CurrentGearState;

namespace TUVA.Vehicle;

public sealed partial class KOVA_Recorder
{
    /// <summary>A recording, with one entry of each kind for every physics step.</summary>
    public sealed record RecordedClip(
        VehicleInput[] inputs, VehicleTransform[] transforms, VehicleVelocity[] rigids, string recordName = "New Record");

    public readonly record struct VehicleTransform(Vector3 position, Quaternion rotation);

    public readonly record struct VehicleVelocity(Vector3 velocity, Vector3 angularVelocity);

    /// <summary>What the driver did in one physics step.</summary>
    public readonly struct VehicleInput(KOVA_CarController car)
    {
        public readonly float throttleInput = car.throttleInput_V;
        public readonly float brakeInput = car.brakeInput_V;
        public readonly float steerInput = car.steerInput_V;
        public readonly float handbrakeInput = car.handbrakeInput_V;
        public readonly float clutchInput = car.clutchInput_V;
        public readonly float nosInput = car.nosInput_V;

        public readonly int direction = car.direction;
        /// <summary>
        /// Without a gearbox the step is stored as gear 0 in the state InForwardGear, so such a car
        /// can be recorded too.
        /// </summary>
        public readonly int currentGear = car.Gearbox?.currentGear ?? 0;
        public readonly GearState gearState = car.Gearbox?.currentGearState.gearState ?? GearState.InForwardGear;
        public readonly bool NGear = car.NGearNow;

        public readonly bool lowBeamHeadLightsOn = car.lowBeamLights;
        public readonly bool highBeamHeadLightsOn = car.highBeamLights;
        public readonly bool indicatorsLeft = car.indicatorsLeftLights;
        public readonly bool indicatorsRight = car.indicatorsRightLights;
        public readonly bool indicatorsAll = car.indicatorsAllLights;

        /// <summary>
        /// ReplayStep sets the car's override flags just before each call.
        /// </summary>
        public void ApplyTo(KOVA_CarController target)
        {
            // The last two inputs are not part of a recording, so a replay holds them at 0.
            target.Inputs?.inputs =
                new KOVA_Inputs(throttleInput, brakeInput, steerInput, handbrakeInput, clutchInput, nosInput, 0, 0);
            target.Gearbox?.OverrideGear(currentGear, gearState);
            if (target.Lights is { } lights)
            {
                lights.lowBeamHeadlights = lowBeamHeadLightsOn;
                lights.highBeamHeadlights = highBeamHeadLightsOn;
                lights.indicatorsLeft = indicatorsLeft;
                lights.indicatorsRight = indicatorsRight;
                lights.indicatorsAll = indicatorsAll;
            }
        }
    }
}
