using TUVA.Vehicle;

namespace TUVA.Content.Cars;

/// <summary>Engine, clutch, gearbox and differentials, each wired to the next.</summary>
internal static class DrivetrainFitting
{
    // Shares of the maximum rpm.
    private const float ShiftUpAt = 0.85f;
    private const float ShiftDownAt = 0.62f;

    /// <summary>Returns a differential for each driven axle, the front one first.</summary>
    public static KOVA_Differential[] Fit(CarRig car)
    {
        var tuning = car.Tuning;
        var engine = car.AddPart<KOVA_Engine>(part => Tune(part, tuning.Engine));
        var clutch = car.AddPart<KOVA_Clutch>(part => Tune(part, tuning.Engine));
        var gearbox = car.AddPart<KOVA_Gearbox>(part => Tune(part, tuning));
        KOVA_Differential[] differentials = tuning.Drive == DrivenAxles.All
            ? [Differential(car), Differential(car)]
            : [Differential(car)];

        engine.outputEvent.AddListener(clutch.ReceiveOutput);
        clutch.outputEvent.AddListener(gearbox.ReceiveOutput);
        Array.ForEach(differentials, differential => gearbox.outputEvent.AddListener(differential.ReceiveOutput));
        return differentials;
    }

    private static void Tune(KOVA_Engine engine, EngineTuning tuning)
    {
        engine.maximumTorqueAsNM = tuning.Torque;
        engine.minEngineRPM = tuning.IdleRpm;
        engine.maxTorqueAtRPM = tuning.PeakRpm;
        engine.maxEngineRPM = tuning.MaxRpm;
        engine.engineInertia = 0.06f;
        engine.turboCharged = tuning.Turbo > 1;
        engine.turboChargerCoEfficient = tuning.Turbo;

        // The torque dies away just below the rev limiter, so a car settles at its top speed instead of stuttering there.
        engine.autoCreateNMCurve = false;
        engine.NMCurve = Curve.Linear(
            (tuning.IdleRpm, 0.75f), (tuning.PeakRpm, 1), (tuning.MaxRpm * 0.91f, 0.92f), (tuning.MaxRpm * 0.975f, 0.02f));
    }

    private static void Tune(KOVA_Clutch clutch, EngineTuning tuning)
    {
        // Pulling away drags the engine down. With a higher threshold the clutch would open again, and the car hop.
        clutch.engageRPM = tuning.IdleRpm * 0.5f;
        clutch.clutchInertia = 0.075f;
    }

    private static void Tune(KOVA_Gearbox gearbox, CarTuning tuning)
    {
        gearbox.gearRatios = tuning.Gearbox.Ratios;
        gearbox.shiftingTime = tuning.Gearbox.ShiftSeconds;
        gearbox.shiftUpRPM = tuning.Engine.MaxRpm * ShiftUpAt;
        gearbox.shiftDownRPM = tuning.Engine.MaxRpm * ShiftDownAt;
    }

    private static KOVA_Differential Differential(CarRig car)
    {
        var tuning = car.Tuning;
        var directSpeed = Units.RollingSpeed(tuning.Engine.MaxRpm / tuning.Gearbox.Ratios[^1], car.Model.WheelRadius);
        return car.AddPart<KOVA_Differential>(differential => differential.finalDriveRatio = directSpeed / tuning.TopSpeed);
    }
}
