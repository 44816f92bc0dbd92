using TUVA.Vehicle;

namespace TUVA.Content.Cars;

/// <summary>Everything that makes a body drive: colliders, controls, drivetrain, aids and axles.</summary>
internal static class ChassisFitting
{
    /// <summary>Metres. The solid stays above the real sills, so that kerbs and ramps are left to the wheels.</summary>
    private const float GroundClearance = 0.24f;

    /// <summary>Makes every car lose 0.75 m/s each second while it coasts, whatever it weighs.</summary>
    private const float KilogramsPerWheelResistance = 20;

    private static PhysicsMaterial Sheet => Assets.Cached("Cars/Sheet Metal", () => new PhysicsMaterial { Friction = 0.05f });

    public static void Fit(CarRig car)
    {
        FitColliders(car);

        // In this order a pedal reaches the tyres within one physics step, and so does an aid's cut.
        car.AddPart<KOVA_Input>();
        var differentials = DrivetrainFitting.Fit(car);
        FitAids(car);
        AxleFitting.Fit(car, differentials);
        FitAerodynamics(car);
    }

    private static void FitColliders(CarRig car)
    {
        var colliders = car.Root.AddChild("Colliders");
        car.Root.Layer = colliders.Layer = Layers.Index("KOVA_Vehicle");

        var lower = car.Model.LowerBox;
        AddBox(Bounds.FromMinMax(lower.Min with { Y = MathF.Max(lower.Min.Y, GroundClearance) }, lower.Max));
        AddBox(car.Model.CabinBox);

        void AddBox(Bounds bounds) => colliders.Add<BoxCollider>(box =>
        {
            box.Center = CarRig.FromModel(bounds.Center);
            box.Size = bounds.Size;
            box.Material = Sheet;
        });
    }

    private static void FitAids(CarRig car) => car.AddPart<KOVA_Stability>(aids =>
    {
        // The handling upgrade makes these two equal in any case.
        aids.steerHelperStrength = aids.tractionHelperStrength = car.Tuning.Helper;
        aids.engageTCSThreshold = car.Tuning.Wheelspin;
        aids.TCSIntensity = 2;
        aids.engageABSThreshold = 0.22f;
        aids.ABSIntensity = 0.6f;
    });

    private static void FitAerodynamics(CarRig car)
    {
        var centreOfMass = CarRig.FromModel(car.Tuning.CentreOfMass);
        car.Root.AddChild("COM", centreOfMass);
        car.Controller.Rigid.CenterOfMass = centreOfMass;
        car.AddPart<KOVA_AeroDynamics>(aero =>
        {
            aero.COM.LocalPosition = centreOfMass;
            aero.downForce = car.Tuning.DownForce;
            aero.airResistance = car.Tuning.AirResistance;
            aero.wheelResistance = car.Tuning.Mass / KilogramsPerWheelResistance;
        });
    }
}
