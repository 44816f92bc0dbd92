namespace TUVA.Tools;

/// <summary>A toothed roller that spins about its x axis.</summary>
public sealed class KOVA_CrashShredder : CrashMachine
{
    protected override void Push(Body body) => body.AddLocalTorque(Vectors.Right * strength, ForceKind.Acceleration);
}
