/*
 * Sets up the front and rear axles from the car's tuning and connects them to the differentials.
 * Fit passes each axle to Equip, which creates the wheel models and has Mount tie them to their
 * colliders. FitCalipers is a separate step that must come after Fit, because it reads the wheel
 * models that Mount stores.
 */
using TUVA.Vehicle;

namespace TUVA.Content.Cars;

/// <summary>The two axles with their springs, brakes and wheels.</summary>
internal static class AxleFitting
{
    private const float RearBrakeShare = 0.5f;

    /// <summary>Enough to lock the rear wheels under any load.</summary>
    private const float HandbrakeShare = 1.5f;

    public static void Fit(CarRig car, KOVA_Differential[] differentials)
    {
        var axles = car.AddPart<KOVA_Axles>().Axles;
        var (front, rear) = (axles[0], axles[1]);
        var wheels = car.Root.AddChild("Wheels");

        Equip(car, front, car.Model.FrontHub, wheels, "Front");
        Equip(car, rear, car.Model.RearHub, wheels, "Rear");
        rear.brakeMultiplier = RearBrakeShare;
        rear.handbrakeMultiplier = HandbrakeShare;

        front.isPower = car.Tuning.Drive.HasFlag(DrivenAxles.Front);
        rear.isPower = car.Tuning.Drive.HasFlag(DrivenAxles.Rear);
        // Power flags must be set by now, since the filter reads them. Pairs go front to rear and
        // stop at the shorter list: with rear drive only, the first differential gets the rear
        // axle.
        foreach (var (differential, axle) in differentials.Zip(axles.Where(axle => axle.isPower)))
        {
            differential.connectedAxle = axle;
        }
    }

    public static void FitCalipers(CarRig car)
    {
        foreach (var wheel in car.Root.GetAllInChildren<KOVA_WheelCollider>())
        {
            // The caliper is a sibling of the wheel model, not its child, so it does not inherit
            // the wheel's spin.
            var caliper = car.Model.CreateCaliper("Caliper", wheel.wheelModel!.Parent, onRight: wheel.Side > 0);
            caliper.LocalPosition = wheel.wheelModel.LocalPosition;
            caliper.Add<KOVA_Caliper>(part => part.wheelCollider = wheel);
        }
    }

    private static void Equip(CarRig car, KOVA_Axle axle, Vector3 rightHub, SceneObject wheels, string name)
    {
        var tuning = car.Tuning;
        axle.maxBrakeTorque = tuning.BrakeTorque;
        axle.maxSteerAngle = tuning.SteerAngle;
        axle.steerSpeed = tuning.SteerSpeed;
        axle.antirollForce = tuning.Suspension.AntiRoll;
        axle.powerMultiplier = tuning.Gearbox.Efficiency;

        axle.leftWheelModel = car.Model.CreateWheel($"Wheel {name} Left", wheels, onRight: false);
        axle.rightWheelModel = car.Model.CreateWheel($"Wheel {name} Right", wheels, onRight: true);
        // The model gives only the right hub; the left is its mirror image across the centre line.
        Mount(car, axle.leftWheelCollider!, axle.leftWheelModel, rightHub with { X = -rightHub.X });
        Mount(car, axle.rightWheelCollider!, axle.rightWheelModel, rightHub);
    }

    private static void Mount(CarRig car, KOVA_WheelCollider wheel, SceneObject model, Vector3 hub)
    {
        var suspension = car.Tuning.Suspension;
        model.LocalPosition = CarRig.FromModel(hub);
        wheel.wheelModel = model;
        wheel.width = car.Model.WheelWidth;
        // The collider sits half the travel above the hub, so a spring resting at its middle puts
        // the wheel on the hub: travel of 0.2 raises it by 0.1.
        wheel.Owner.LocalPosition = model.LocalPosition + Vectors.Up * suspension.Travel / 2;

        // The spring's target stays at its default, the middle: the garage stores it from the other end of the travel.
        var physics = wheel.WheelCollider;
        physics.Radius = car.Model.WheelRadius;
        physics.SuspensionDistance = suspension.Travel;
        physics.Spring = suspension.Spring;
        physics.Damper = suspension.Damper;
    }
}
