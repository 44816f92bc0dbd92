namespace TUVA.Engine;

/// <summary>A line of text centred on its object, read by someone who looks along the object's forward direction.</summary>
public sealed class WorldText : Component
{
    public string Text { get; set; } = "";

    public Color Color { get; set; } = Color.White;

    /// <summary>The height of a line, in the object's own units.</summary>
    public float Height { get; set; } = 1;

    /// <summary>Metres from the camera beyond which the text is left out.</summary>
    public float DrawDistance { get; set; } = 120;

    protected override void OnEnable() => RenderScene.Current.Texts.Add(this);

    protected override void OnDisable() => RenderScene.Current.Texts.Remove(this);
}
