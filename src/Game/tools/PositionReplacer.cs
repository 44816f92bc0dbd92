namespace TUVA.Tools;

/// <summary>Puts copies of random templates where some of the listed objects stand. The listed objects stay.</summary>
public sealed class PositionReplacer : Component
{
    public List<SceneObject> firstObjects = [];

    public List<SceneObject> replacements = [];

    public bool useCustomTolerance;

    /// <summary>The offset of each copy from its object, when <see cref="useCustomTolerance"/> is set.</summary>
    public Vector3 customTolerance;

    public float scaleCoefficient = 1;

    /// <summary>The chance, from 0 to 1, that an object gets a copy.</summary>
    public float changingRate = 1;

    public Vector3 tolerance = new(7.575409f, 10.338551f, 8.546143f);

    /// <summary>Returns the new object that holds the copies.</summary>
    public SceneObject SpawnObjects()
    {
        var parent = new SceneObject("New Trees Parent");
        var offset = useCustomTolerance ? customTolerance : tolerance;
        foreach (var original in firstObjects)
        {
            if (replacements.Count > 0 && Rng.Value < changingRate)
            {
                var copy = Rng.Pick(replacements).Instantiate(original.Position + offset, Quaternion.Identity, parent);
                copy.LocalScale *= scaleCoefficient;
            }
        }

        return parent;
    }
}
