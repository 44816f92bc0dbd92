namespace TUVA.Tools;

/// <summary>A ram that goes up and down.</summary>
public sealed class KOVA_CrashPress : CrashMachine
{
    protected override void Push(Body body) => body.AddLocalForce(Vectors.Up * strength * Stroke, ForceKind.Acceleration);
}
