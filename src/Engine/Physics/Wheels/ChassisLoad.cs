namespace TUVA.Engine;

/// <summary>What a body puts on its wheels in one physics step.</summary>
/// <param name="CenterOfMass">In the body's frame.</param>
/// <param name="Gravity">Its strength, in metres a second squared.</param>
/// <param name="Push">The change of velocity that gravity and the step's forces would make by themselves.</param>
/// <param name="Turn">The same for the angular velocity.</param>
internal readonly record struct ChassisLoad(float Mass, Vector3 CenterOfMass, float Gravity, Vector3 Push, Vector3 Turn);
