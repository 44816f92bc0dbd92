namespace TUVA.Vehicle;

/// <summary>The wheels on sale. A loadout's wheel is an index into them.</summary>
public sealed class KOVA_ChangableWheels : Asset
{
    public ChangableWheels[] wheels = [];

    public static KOVA_ChangableWheels? Instance => Assets.Find<KOVA_ChangableWheels>(nameof(KOVA_ChangableWheels));

    /// <summary>The template at an index, if there is one.</summary>
    public static SceneObject? Find(int index) => Instance?.wheels.ElementAtOrDefault(index)?.wheel;

    /// <param name="wheel">The template of a left-hand wheel.</param>
    public sealed record ChangableWheels(SceneObject wheel);
}
