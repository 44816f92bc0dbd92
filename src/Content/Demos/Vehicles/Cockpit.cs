/*
 * Turns a closed car into an open one with a driver. Fit cuts the roof from the shell, adds the
 * cockpit at Seat, seats the driver, moves the hood camera to the driver's eyes and gives a
 * KOVA_Visual_Dashboard the wheel and dials to move. Everything in the cockpit is placed relative
 * to Seat. The animation clips find the driver's parts by object name, so names such as
 * "Torso/Head" and "Arms" must match those given when the shapes are made.
 */
using TUVA.Content.Cars;
using TUVA.Content.Modelling;
using TUVA.Content.Scenery;
using TUVA.Tools;
using TUVA.Vehicle;

namespace TUVA.Content.Demos;

/// <summary>Takes the roof off a car, and seats a driver in it behind a steering wheel and two dials.</summary>
internal static class Cockpit
{
    private const float DialRadius = 0.085f;
    private const float DialSweep = 240;
    private const float WheelRadius = 0.13f;

    /// <summary>Where the driver's body comes through the deck, in the model's space.</summary>
    private static readonly Vector3 Seat = new(0, 0.95f, -0.6f);

    /// <summary>Low enough for the driver to read the dials over the rim, and over a hand at full lock.</summary>
    private static readonly Vector3 WheelHub = new(0, 0.12f, 0.64f);

    public static void Fit(CarRig car)
    {
        RemoveRoof(car);
        var cockpit = DemoProps.Shape(car.Body.Root, "Cockpit", Seat, DrawTub);
        SeatDriver(cockpit);
        // The car must already have a hood camera, or this throws. The eye is 0.44 up and 0.17
        // ahead of the seat, about 0.19 from the head's centre at 0.35, and so outside its radius
        // of 0.145.
        car.Root.GetInChildren<KOVA_HoodCamera>()!.Owner.LocalPosition = CarRig.FromModel(Seat + new Vector3(0, 0.44f, 0.17f));

        car.AddAddon<KOVA_Visual_Dashboard>(dashboard =>
        {
            dashboard.steeringWheel = DemoProps.Shape(cockpit, "Steering Wheel", WheelHub, DrawSteeringWheel);
            dashboard.rPMDial = AddDial(cockpit, -0.11f, car.Tuning.Engine.MaxRpm);
            dashboard.speedDial = AddDial(cockpit, 0.11f, car.Tuning.TopSpeed);

            var lamp = cockpit.AddChild("Dial Light", new Vector3(0, 0.35f, 0.65f));
            dashboard.interiorLights = [new(lamp.Add<Light>(light => (light.Color, light.Range) = (Palette.Cyan, 1)))];
        });
    }

    /// <summary>
    /// Builds the shell anew from the design, without the bumpers, and keeps only faces that lie
    /// wholly below the deck line.
    /// </summary>
    private static void RemoveRoof(CarRig car)
    {
        var design = car.Model.Design;
        var shell = new CarFaces(design, Fineness.Showroom).SplitOffBumpers().Remainder;
        // A single corner too high drops the whole face. Where the deck is at 0.90 the limit is
        // 0.94: a face reaching 0.93 stays, one reaching 0.95 goes.
        var roofless =
            shell.Where(face => face.Corners.All(corner => corner.Position.Y < design.Deck.At(corner.Position.Z) + 0.04f));
        // The coarser meshes are cleared as well, since they were made with the roof and would
        // bring it back at a distance.
        car.Body.Shell.Mesh = roofless.ToMesh("Shell");
        (car.Body.Shell.FarMesh, car.Body.Shell.CoarseMesh) = (null, null);
    }

    private static void DrawTub(MeshBuilder mesh)
    {
        mesh.In(Palette.Charcoal).Ellipsoid(new Vector3(0, -0.02f, 0.1f), new Vector3(0.72f, 0.07f, 1.15f), sides: 20);
        mesh.Ellipsoid(new Vector3(0, 0, -0.5f), new Vector3(0.24f, 0.36f, 0.4f));
        mesh.Block(new Vector3(0, 0, 0.94f), new Vector3(0.46f, 0.37f, 0.16f), taper: 0.92f);
    }

    /// <summary>
    /// Modelled around the hub at the origin, so that turning the object about its z axis turns the
    /// wheel in place. The yellow mark on top shows how far it is turned.
    /// </summary>
    private static void DrawSteeringWheel(MeshBuilder mesh)
    {
        mesh.In(Palette.Steel).Beam(Vectors.Left * WheelRadius, Vectors.Right * WheelRadius, 0.025f);
        mesh.Beam(Vector3.Zero, Vectors.Down * WheelRadius, 0.025f);
        mesh.In(Palette.Yellow).Sphere(Vectors.Up * WheelRadius, 0.018f);
        // The ring is turned a quarter about x to stand upright. The turn holds until the method
        // ends, so the spokes have to be drawn before it.
        using var upright = mesh.At(Matrix4x4.CreateRotationX(MathF.PI / 2));
        mesh.In(Palette.Slate).Torus(WheelRadius, 0.016f, sides: 24);
    }

    /// <summary>
    /// Makes a face, a needle and a figure for one dial. The full scale must not be zero, as the
    /// sweep is divided by it.
    /// </summary>
    private static KOVA_Visual_Dashboard.RPMDial AddDial(SceneObject cockpit, float x, float fullScale)
    {
        var face = DemoProps.Shape(cockpit, "Dial", new Vector3(x, 0.265f, 0.85f), mesh =>
        {
            mesh.In(Palette.Navy).Cylinder(Vector3.Zero, Vectors.Forward * 0.02f, DialRadius, sides: 20);
            // Nine ticks from -120 to 120 degrees, 30 apart.
            for (var degrees = -DialSweep / 2; degrees <= DialSweep / 2; degrees += DialSweep / 8)
            {
                var outwards = Rotations.Euler(0, 0, degrees).Rotate(Vectors.Up * DialRadius);
                mesh.In(Palette.White).Beam(outwards * 0.75f, outwards * 0.95f, 0.006f);
            }
        });

        // Needle and figure sit slightly towards the driver, at 0.008 and 0.004 from the face, so
        // neither coincides with it and the needle passes over the figure.
        var needle = DemoProps.Shape(face, "Needle", Vectors.Back * 0.008f, mesh =>
            mesh.In(Palette.Red).Beam(Vector3.Zero, Vectors.Up * DialRadius * 0.85f, 0.007f));
        needle.LocalEulerAngles = new Vector3(0, 0, DialSweep / 2);

        var figure = face.AddChild("Figure", new Vector3(0, -DialRadius * 0.6f, -0.004f));
        var text = figure.Add<WorldText>(shown => (shown.Color, shown.Height, shown.DrawDistance) = (Palette.White, 0.04f, 8));
        // Degrees for each unit shown: a full scale of 8000 gives 240 / 8000 = 0.03.
        return new() { dial = needle, multiplier = DialSweep / fullScale, text = text };
    }

    private static void SeatDriver(SceneObject cockpit)
    {
        var driver = cockpit.AddChild("Driver");
        var torso = DemoProps.Shape(driver, "Torso", Vector3.Zero, mesh =>
            mesh.In(Palette.Navy).Ellipsoid(Vector3.Zero, new Vector3(0.27f, 0.25f, 0.17f)));
        // The head is a child of the torso and leans with it. The arms hang on the driver instead,
        // so leaning leaves the hands at the wheel.
        DemoProps.Shape(torso, "Head", Vectors.Up * 0.22f, mesh =>
        {
            mesh.In(Palette.Yellow).Sphere(Vectors.Up * 0.13f, 0.145f, sides: 16);
            mesh.In(Palette.Charcoal).Ellipsoid(new Vector3(0, 0.14f, 0.06f), new Vector3(0.125f, 0.055f, 0.1f));
        });
        // The pivot is at hub height, so a turn about z carries the hands around the rim. They are
        // 0.13 from the axis, the wheel's radius, and 0.02 on the driver's side of it.
        DemoProps.Shape(driver, "Arms", Vectors.Up * WheelHub.Y, mesh => mesh.BothSides(() =>
        {
            var hand = new Vector3(WheelRadius, 0, WheelHub.Z - 0.02f);
            mesh.In(Palette.Navy).Tube(new Vector3(0.2f, 0, 0), hand, 0.05f, 0.028f, sides: 8);
            mesh.In(Palette.Charcoal).Sphere(hand, 0.034f, sides: 8);
        }));

        // On an impact the head nods forward by 45 degrees within 0.08 seconds, swings back to -12
        // at 0.3 and is at rest at 0.6.
        var jolt = new AnimationClip { Name = KOVA_CharacterController.ImpactClip }
            .Turn("Torso/Head", (0, Vector3.Zero), (0.08f, new(45, 0, 0)), (0.3f, new(-12, 0, 0)), (0.6f, Vector3.Zero));
        driver.Add<KOVA_CharacterController>(figure =>
        {
            figure.animator = driver.Add<Animator>(animator => animator.Clips.Add(jolt));
            // This clip and the next are poses over a range from 0 to 1, with 0.5 as the middle:
            // arms at 0 between 60 and -60 degrees, torso at 0 between 16 and -16.
            figure.steering = new AnimationClip().Turn("Arms", (0, new(0, 0, 60)), (1, new(0, 0, -60)));
            figure.leaning = new AnimationClip().Turn("Torso", (0, new(0, 0, 16)), (1, new(0, 0, -16)));
        });
    }
}
