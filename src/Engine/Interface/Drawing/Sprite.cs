namespace TUVA.Engine;

/// <summary>Something that a <see cref="Picture"/> can show, at any size.</summary>
public abstract class Sprite : Asset
{
    /// <summary>Shown in its place while the control it belongs to is hovered or focused.</summary>
    public Sprite? Highlighted { get; init; }

    /// <param name="list">Already set to the picture's tint and clip.</param>
    /// <param name="area">In window pixels.</param>
    /// <param name="unit">Pixels to one canvas unit.</param>
    public abstract void Draw(DrawList list, Rect area, float unit);
}
