/*
 * Both public methods differ just in the action and messages they hand to Thin, which picks the
 * share and applies the action to it.
 */
namespace TUVA.Tools;

/// <summary>Thins out the object's children at random.</summary>
public sealed class DeactivateChildObjects : Component
{
    public int deactivatePercentage = 50;

    public void DeactivateChildren() =>
        Thin("No child objects found to deactivate!", "Deactivating", child => child.SetActive(false));

    public void DeleteChildren() => Thin("No child objects found to delete!", "Deleting", child => child.DestroyNow());

    private void Thin(string whenEmpty, string doing, Action<SceneObject> remove)
    {
        // A copy, since destroying children while walking the live list would disturb it.
        SceneObject[] children = [.. Owner.Children];
        if (children.Length == 0)
        {
            Log.Warning(whenEmpty);
            return;
        }

        // 30 percent of 10 children gives 3; the clamp keeps a percentage below 0 or above 100
        // within the array.
        var count = Math.Clamp(Maths.RoundToInt(deactivatePercentage / 100f * children.Length), 0, children.Length);
        Log.Info($"{doing} {count} of {children.Length} child objects.");
        Rng.Shuffle(children.AsSpan());
        Array.ForEach(children[..count], remove);
    }
}
