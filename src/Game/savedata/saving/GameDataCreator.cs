using TUVA.Saving;

namespace TUVA.Core;

/// <summary>Creates the persistent managers the first time its scene is entered, and loads the save file into them.</summary>
public sealed class GameDataCreator : Component
{
    /// <summary>The managers' templates, in the order of their creation.</summary>
    public SceneObject[] objects = [];

    protected override void OnCreate()
    {
        if (SavingWrapper.Instance != null)
        {
            return;
        }

        foreach (var template in objects)
        {
            template.Instantiate(Vector3.Zero, Quaternion.Identity);
        }

        SavingWrapper.Instance?.Load();
    }
}
