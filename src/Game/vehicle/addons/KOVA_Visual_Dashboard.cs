/*
 * Turns the steering wheel, poses two dials and sets the interior lights from the car's state on
 * each frame. Rotations are built from the pose a part had when it was first turned, so errors do
 * not add up, and wheel and needles share Clockwise for their axis. The wheel eases towards its
 * target, while a needle jumps straight to its own. Render modes are set once, on the first frame;
 * brightness then follows the low beams.
 */
namespace TUVA.Vehicle;

/// <summary>The moving parts of a car's interior: steering wheel, dials and their lighting.</summary>
public sealed class KOVA_Visual_Dashboard : CarAddon
{
    public SceneObject? steeringWheel;
    public SteeringWheelRotateAround steeringWheelRotateAround = SteeringWheelRotateAround.ZAxis;

    /// <summary>Degrees of the steering wheel for each degree of the front wheels.</summary>
    public float steeringAngleMultiplier = 3;
    public float steeringAngleSmoother = 5;

    public RPMDial rPMDial = new();
    public RPMDial speedDial = new();

    /// <summary>Lit along with the low beams.</summary>
    public InteriorLight[] interiorLights = [];

    private Quaternion? orgSteeringWheelRot;

    /// <summary>
    /// The order matters: the value is cast to the index of a vector element, so XAxis must stay 0,
    /// YAxis 1 and ZAxis 2.
    /// </summary>
    public enum SteeringWheelRotateAround
    {
        XAxis,
        YAxis,
        ZAxis,
    }

    protected override void TakeSlot(KOVA_OtherAddons addons) => addons.Dashboard = this;

    protected override void OnFirstFrame() =>
        Array.ForEach(interiorLights, lamp => lamp.lightSource.RenderMode = lamp.renderMode);

    protected override void OnFrame()
    {
        var car = CarController;
        TurnSteeringWheel(car.steerAngle);
        rPMDial.Show(car.engineRPM);
        speedDial.Show(car.speed);

        if (car.Lights is { } lights)
        {
            LightInterior(lights.lowBeamHeadlights);
        }
    }

    private static Quaternion Clockwise(float degrees, int axis) =>
        Rotations.AngleAxis(-degrees, Vector3.Zero.WithElement(axis, 1));

    private void TurnSteeringWheel(float steerAngle)
    {
        if (steeringWheel is null)
        {
            return;
        }

        // Taken on the first turn only; taking it again later would count the current steering as
        // part of the rest pose.
        orgSteeringWheelRot ??= steeringWheel.LocalRotation;
        var target = orgSteeringWheelRot.Value * Clockwise(steerAngle * steeringAngleMultiplier, (int)steeringWheelRotateAround);
        // With the default smoother of 5, a frame of 1/60 s covers 5 * 3 / 60, a quarter of the
        // remaining angle.
        steeringWheel.LocalRotation =
            Rotations.Slerp(steeringWheel.LocalRotation, target, Time.Delta * steeringAngleSmoother * 3);
    }

    private void LightInterior(bool lit)
    {
        foreach (var lamp in interiorLights)
        {
            lamp.lightSource.Enabled = true;
            lamp.lightSource.Intensity = lit ? lamp.intensity : 0;
        }
    }

    public sealed record InteriorLight(Light lightSource, float intensity = 1, LightRenderMode renderMode = default);

    public sealed class RPMDial
    {
        /// <summary>The needle.</summary>
        public SceneObject? dial;

        /// <summary>Degrees for each unit of the value.</summary>
        public float multiplier = 0.05f;
        public RotateAround rotateAround = RotateAround.Z;
        public WorldText? text;

        private Quaternion? dialOrgRotation;
        private int? shownNumber;

        public enum RotateAround
        {
            X,
            Y,
            Z,
        }

        public void Show(float value)
        {
            if (dial is not null)
            {
                dialOrgRotation ??= dial.LocalRotation;
                // A value of 3000 at the default multiplier gives 150 degrees, which Clockwise
                // negates.
                dial.LocalRotation = dialOrgRotation.Value * Clockwise(value * multiplier, (int)rotateAround);
            }

            // The number starts as null, so the first call writes even a 0; after that the text
            // changes only with the rounded value.
            if (text is not null && shownNumber != Maths.RoundToInt(value))
            {
                shownNumber = Maths.RoundToInt(value);
                text.Text = $"{shownNumber}";
            }
        }
    }
}
