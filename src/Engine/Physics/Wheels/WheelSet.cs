namespace TUVA.Engine;

/// <summary>The wheels of one body. They are sub-stepped together, since each pushes the body under the others.</summary>
internal sealed class WheelSet
{
    /// <summary>Square metres. Wheels spread less than this along an axis stand in a row, and share the load equally.</summary>
    private const float LeastSpread = 0.01f;

    private readonly List<Wheel> wheels = [];

    public int Count => wheels.Count;

    public void Add(Wheel wheel) => wheels.Add(wheel);

    public void Remove(Wheel wheel) => wheels.Remove(wheel);

    public void Step(Body body, ref Chassis chassis, in ChassisLoad load, float step)
    {
        FindGround(body, chassis, load, step);

        var substeps = wheels[0].SubstepsAt(chassis.Velocity.Length());
        var substep = step / substeps;
        for (var done = 0; done < substeps; done++)
        {
            foreach (var wheel in wheels)
            {
                wheel.Follow(chassis, substep);
            }

            // Gravity and outside pushes arrive in sub-steps too, so that the springs meet them as they build up.
            chassis.Velocity += load.Push / substeps;
            chassis.AngularVelocity += load.Turn / substeps;
            Push(ref chassis, substep, step);
        }
    }

    private void Push(ref Chassis chassis, float substep, float step)
    {
        foreach (var wheel in wheels)
        {
            wheel.Carry(ref chassis, substep, step);
        }

        foreach (var wheel in wheels)
        {
            wheel.Grip(ref chassis, substep);
        }
    }

    /// <summary>Each wheel's spring is preloaded with the share of the weight that the lever rule gives it.</summary>
    private void FindGround(Body body, in Chassis chassis, in ChassisLoad load, float step)
    {
        var middle = Vector3.Zero;
        var meanSquare = Vector3.Zero;
        foreach (var wheel in wheels)
        {
            var arm = wheel.Locate(body) - load.CenterOfMass;
            middle += arm / Count;
            meanSquare += arm * arm / Count;
        }

        var (low, high) = (new Vector3(float.MaxValue), new Vector3(float.MinValue));
        foreach (var wheel in wheels)
        {
            var (top, bottom) = wheel.Ray(body, chassis, step);
            (low, high) = (Vector3.Min(low, Vector3.Min(top, bottom)), Vector3.Max(high, Vector3.Max(top, bottom)));
        }

        PhysicsScene.Current.Rays.GatherGround(body, low, high);
        var spread = meanSquare - middle * middle;
        var lean = new Vector3(Lean(middle.X, spread.X), 0, Lean(middle.Z, spread.Z));
        foreach (var wheel in wheels)
        {
            var fromMiddle = wheel.Mount - load.CenterOfMass - middle;
            // However far off the middle the centre of mass lies, no wheel pulls the body down or takes more than twice its part.
            var share = Math.Clamp(1 + Vector3.Dot(lean, fromMiddle), 0, 2) / Count;
            wheel.FindGround(body, chassis, load, weight: share * load.Mass * load.Gravity, step);
        }
    }

    private static float Lean(float middle, float spread) => spread < LeastSpread ? 0 : -middle / spread;
}
