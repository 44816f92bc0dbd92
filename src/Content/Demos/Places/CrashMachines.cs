/*
 * Builds a hammer, a press and a shredder, each as a moving part inside a fixed frame. Gantry
 * makes the frame with its posts, beam and name, and the machine's method then adds the moving
 * shape, its colliders, a body, a joint and last the component that drives it. Hang locks the
 * joint completely, and each caller then releases the single motion its machine needs. Positions
 * are local to the frame, whose origin is on the ground midway between the posts.
 */
using TUVA.Content.Modelling;
using TUVA.Content.Scenery;
using TUVA.Tools;

namespace TUVA.Content.Demos;

/// <summary>The three machines of the damage yard. Each stands astride a lane that runs along z.</summary>
internal static class CrashMachines
{
    public static void Hammer(SceneObject parent, Vector3 position)
    {
        const float Arm = 7;
        const float HeadRadius = 1;
        // The head's centre is at 1.3 m, which leaves 0.3 m under it at the bottom of the swing.
        // The beam then sits one arm higher, at 8.3 m.
        var head = Vectors.Up * (HeadRadius + 0.3f);
        // The head reaches about 8.1 m sideways when the arm is level, and the posts' inner faces
        // are at 9.5 - 0.4 = 9.1 m, so a longer arm needs a wider span.
        var frame = Gantry(parent, "HAMMER", position, halfSpan: 9.5f, height: head.Y + Arm);

        var hammer = DemoProps.Shape(frame, "Hammer", head, mesh =>
        {
            mesh.In(Palette.Red).Cylinder(Vectors.Back * 1.2f, Vectors.Forward * 1.2f, HeadRadius, sides: 20);
            mesh.In(Palette.Charcoal).Cylinder(Vectors.Back * 1.35f, Vectors.Forward * 1.35f, HeadRadius * 0.85f, sides: 20);
            mesh.In(Palette.Steel).Beam(Vector3.Zero, Vectors.Up * Arm, 0.3f);
        });
        // The joint turns about the hammer's own x axis. This quarter turn lays that axis along
        // the lane, so the head swings across it.
        hammer.LocalEulerAngles = new Vector3(0, 90, 0);
        // Covers the head's dark core only (2 x 0.85 wide, 2 x 1.35 long); the arm gets no
        // collider.
        hammer.AddBox(Vector3.Zero, new Vector3(1.7f, 1.7f, 2.7f));
        hammer.Add<Body>(body => (body.Mass, body.Drag) = (12000, 0.35f));
        Hang(hammer).AngularXMotion = JointMotion.Free;
        hammer.Add<KOVA_CrashHammer>(machine =>
        {
            (machine.strength, machine.period) = (7, 3.9f);
            // Moves the hinge from the head to the top of the arm, level with the beam.
            machine.hingePoint!.LocalPosition = Vectors.Up * Arm;
        });
    }

    public static void Press(SceneObject parent, Vector3 position)
    {
        const float Stroke = 1.6f;
        var size = new Vector3(5.6f, 1.2f, 5);
        var frame = Gantry(parent, "PRESS", position, halfSpan: 3.6f, height: 7.5f);

        // The ram rests with its centre at 1.6 + 0.6 + 0.6 = 2.8 m. A full stroke down leaves its
        // underside 0.6 m above the ground.
        var ram = DemoProps.Shape(frame, "Press", Vectors.Up * (Stroke + size.Y / 2 + 0.6f), mesh =>
        {
            mesh.In(Palette.Red).Box(Vector3.Zero, size);
            mesh.In(Palette.Charcoal).Box(Vectors.Down * 0.45f, size + new Vector3(0.1f, -0.85f, 0.1f));
            // Long enough that at the bottom of the stroke its top is at 1.2 + 6.6 = 7.8 m, still
            // hidden in the beam, which spans 6.9 to 8.1 m.
            mesh.In(Palette.White).Cylinder(Vector3.Zero, Vectors.Up * 6.6f, 0.4f);
        });
        ram.AddBox(Vector3.Zero, size);
        ram.Add<Body>(body => (body.Mass, body.UsesGravity) = (3000, false));
        var joint = Hang(ram);
        (joint.YMotion, joint.LinearLimit) = (JointMotion.Limited, Stroke);
        ram.Add<KOVA_CrashPress>(machine => (machine.strength, machine.period) = (40, 5));
    }

    public static void Shredder(SceneObject parent, Vector3 position)
    {
        var frame = Gantry(parent, "SHREDDER", position, halfSpan: 3.6f, height: 4.5f);
        var roller = DemoProps.Shape(frame, "Shredder", Vectors.Up * 1.7f, DrawRoller);
        roller.AddBox(Vector3.Zero, new Vector3(6, 2.2f, 0.5f));
        // Two crossed slabs stand in for the teeth. Being unround, they catch a car as the roller
        // turns, and their 2.2 m matches the teeth's reach of 1.1 m each way.
        roller.AddBox(Vector3.Zero, new Vector3(6, 0.5f, 2.2f));
        roller.Add<Body>(body => (body.Mass, body.AngularDrag, body.MaxAngularSpeed) = (3000, 1, 12));
        Hang(roller).AngularXMotion = JointMotion.Free;
        roller.Add<KOVA_CrashShredder>(machine => machine.strength = 12);
    }

    private static void DrawRoller(MeshBuilder mesh)
    {
        mesh.In(Palette.Charcoal).Cylinder(Vectors.Left * 3.5f, Vectors.Right * 3.5f, 0.45f);
        for (var tooth = 0; tooth < 22; tooth++)
        {
            // Centres run from -2.94 to 21 x 0.28 - 2.94 = 2.94, so the row is symmetrical. A
            // change to the count or the spacing needs a new offset.
            var centre = Vectors.Right * (tooth * 0.28f - 2.94f);
            // Each tooth is a bar through the axle with a point at both ends, turned 50 degrees on
            // from its neighbour to form a spiral.
            var reach = Rotations.Euler(tooth * 50, 0, 0).Rotate(Vectors.Up * 1.1f);
            mesh.In(tooth % 2 == 0 ? Palette.Red : Palette.Steel).Cylinder(centre - reach, centre + reach, 0.13f, sides: 4);
        }
    }

    private static Joint Hang(SceneObject machine) => machine.Add<Joint>(joint =>
    {
        joint.SetAllMotions(JointMotion.Locked);
        joint.Projects = true;
    });

    private static SceneObject Gantry(SceneObject parent, string name, Vector3 position, float halfSpan, float height)
    {
        var post = new Vector3(0.8f, height, 0.8f);
        var frame = DemoProps.Shape(parent, name, position, mesh =>
        {
            mesh.BothSides(() => mesh.In(Palette.Concrete).Block(Vectors.Right * halfSpan, new Vector3(1.1f, 0.6f, 1.6f)));
            mesh.BothSides(() => mesh.In(Palette.Yellow).Block(Vectors.Right * halfSpan, post));
            mesh.Box(Vectors.Up * height, new Vector3(2 * halfSpan + 1.2f, 1.2f, 1));
        });
        foreach (var side in Route.Sides)
        {
            // Block stands on its point, but a box collider is centred on its own, hence half the
            // height. The beam has no collider.
            frame.AddBox(new Vector3(side * halfSpan, height / 2, 0), post);
        }

        frame.AddChild("Name", new Vector3(0, height, -0.55f))
            .Add<WorldText>(text => (text.Text, text.Color) = (name, Palette.White));
        return frame;
    }
}
