namespace TUVA.Engine;

/// <summary>
/// The root of a screen. It fills the window and is scaled so that at least <see cref="DesignSize"/> units are in view:
/// a wider or taller window adds room, and nothing is ever cut off.
/// </summary>
public sealed class Canvas : Widget
{
    public static readonly Vector2 DesignSize = new(1280, 720);

    /// <summary>A canvas of higher order is drawn later, and is the first to get the pointer.</summary>
    public int Order { get; set; }

    protected override void OnEnable() => InterfaceSystem.Current.Add(this);

    protected override void OnDisable() => InterfaceSystem.Current.Remove(this);
}
