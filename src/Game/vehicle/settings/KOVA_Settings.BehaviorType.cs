namespace TUVA.Vehicle;

public sealed partial class KOVA_Settings
{
    /// <summary>A way of driving, laid over every car's own tuning. A pair of bounds confines the car's own value.</summary>
    public sealed class BehaviorType
    {
        public string behaviorName = "New Behavior";

        public bool ABS = true;
        public bool ESP = true;
        public bool TCS = true;
        public bool steeringHelper = true;
        public bool tractionHelper = true;
        public bool angularDragHelper;
        public bool driftMode;

        /// <summary>Multiplies the steering input, by speed in km/h. Keep the factors at 1 or less, unlike these.</summary>
        public Curve steeringCurve = Curve.Linear((0, 40), (50, 20), (100, 11), (150, 6), (200, 5));
        public bool counterSteering = true;
        public bool limitSteering = true;
        public KOVA_Differential.DifferentialType differentialType;

        public float counterSteeringMinimum = 0.5f;
        public float counterSteeringMaximum = 1;
        public float steeringSpeedMinimum = 0.5f;
        public float steeringSpeedMaximum = 1;
        public float steeringHelperStrengthMinimum = 0.1f;
        public float steeringHelperStrengthMaximum = 1;
        public float tractionHelperStrengthMinimum = 0.1f;
        public float tractionHelperStrengthMaximum = 1;
        public float angularDrag = 0.1f;
        public float angularDragHelperMinimum = 0.1f;
        public float angularDragHelperMaximum = 1;
        public float antiRollMinimum = 1000;
        public float gearShiftingThreshold = 0.8f;
        public float gearShiftingDelayMinimum = 0.15f;
        public float gearShiftingDelayMaximum = 0.5f;

        // The friction curves of the front (_F) and rear (_R) tyres.
        public float forwardExtremumSlip_F = 0.4f;
        public float forwardExtremumValue_F = 1;
        public float forwardAsymptoteSlip_F = 0.8f;
        public float forwardAsymptoteValue_F = 0.5f;
        public float forwardExtremumSlip_R = 0.4f;
        public float forwardExtremumValue_R = 0.95f;
        public float forwardAsymptoteSlip_R = 0.75f;
        public float forwardAsymptoteValue_R = 0.5f;
        public float sidewaysExtremumSlip_F = 0.4f;
        public float sidewaysExtremumValue_F = 1;
        public float sidewaysAsymptoteSlip_F = 0.5f;
        public float sidewaysAsymptoteValue_F = 0.75f;
        public float sidewaysExtremumSlip_R = 0.4f;
        public float sidewaysExtremumValue_R = 1.05f;
        public float sidewaysAsymptoteSlip_R = 0.5f;
        public float sidewaysAsymptoteValue_R = 0.8f;

        // Part of the asset's format, though no part of a car takes them from a preset.
        public bool driftAngleLimiter;
        public float driftAngleLimit = 30;
        public float driftAngleCorrectionFactor = 3;
        public float steeringSensitivity = 1;
    }
}
