namespace TUVA.Tools;

/// <summary>A pendulum. It swings highest when its period is its natural one.</summary>
public sealed class KOVA_CrashHammer : CrashMachine
{
    protected override void Push(Body body) => body.AddLocalForce(Vectors.Forward * strength * Stroke, ForceKind.Acceleration);
}
