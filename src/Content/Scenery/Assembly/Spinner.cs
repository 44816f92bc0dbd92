namespace TUVA.Content.Scenery;

/// <summary>Turns its object steadily about its own z axis.</summary>
public sealed class Spinner : Component
{
    public float degreesPerSecond;

    protected override void OnFrame() => Owner.Rotate(Vector3.UnitZ, degreesPerSecond * Time.Delta);
}
