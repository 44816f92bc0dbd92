namespace TUVA.Helper;

/// <summary>Makes one copy of a template in its first frame.</summary>
public sealed class SpawnObjectInStart : Component
{
    public SceneObject? objectToSpawn;

    protected override void OnFirstFrame() => objectToSpawn?.Instantiate();
}
