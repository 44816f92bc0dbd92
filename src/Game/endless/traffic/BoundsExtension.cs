namespace TUVA.Gameplay;

public static class BoundsExtension
{
    /// <summary>
    /// Whether the point of <paramref name="target"/> nearest to an object lies inside <paramref name="bounds"/>.
    /// </summary>
    public static bool ContainBounds(this SceneObject from, Bounds bounds, Bounds target) =>
        bounds.Contains(target.ClosestPoint(from.Position));
}
