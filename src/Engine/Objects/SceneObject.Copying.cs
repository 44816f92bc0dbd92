namespace TUVA.Engine;

public sealed partial class SceneObject
{
    /// <summary>Copies this tree, template or live, keeping its local pose.</summary>
    /// <param name="parent">Where the copy goes; the scene's top level without one.</param>
    /// <param name="setup">Changes the copy before any of its hooks run.</param>
    public SceneObject Instantiate(SceneObject? parent = null, Action<SceneObject>? setup = null)
    {
        var copier = new TreeCopier();
        var copy = CopyStructure(Tree(), parent, copier);
        copier.CopyFields();
        setup?.Invoke(copy);
        copy.Refresh();
        return copy;
    }

    /// <summary>Copies this tree, template or live, to a pose in the world.</summary>
    public SceneObject Instantiate(Vector3 position, Quaternion rotation, SceneObject? parent = null) =>
        Instantiate(parent, copy => copy.SetPose(position, rotation));

    private SceneObject CopyStructure(List<SceneObject> originals, SceneObject? parent, TreeCopier copier)
    {
        var scene = parent?.Scene ?? World.Current.Stage.Receiving;
        foreach (var original in originals)
        {
            var copy = new SceneObject(original.Name, original == this ? parent : copier.CopyOf(original.Parent!), scene)
            {
                Tag = original.Tag,
                Layer = original.Layer,
                ActiveSelf = original.ActiveSelf,
                localPosition = original.localPosition,
                localRotation = original.localRotation,
                localScale = original.localScale,
            };
            copier.Pair(original, copy);
            foreach (var component in original.components)
            {
                copy.Attach(copier.Blank(component));
            }
        }

        return copier.CopyOf(this);
    }
}
