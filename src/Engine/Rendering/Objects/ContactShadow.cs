namespace TUVA.Engine;

/// <summary>
/// A soft dark patch on the ground under a thing on wheels, drawn whether or not shadows are on. Put its object where the
/// ground is when the thing is at rest, under the middle of the body.
/// </summary>
public sealed class ContactShadow : Component
{
    /// <summary>The body's width and length in metres.</summary>
    public Vector2 Size { get; set; } = new(1.8f, 4.3f);

    /// <summary>Half the track and half the wheelbase: where the tyres leave darker cores. Zero for none.</summary>
    public Vector2 Hub { get; set; }

    /// <summary>Metres from the middle of the body forward to the point midway between the axles.</summary>
    public float AxleOffset { get; set; }

    protected override void OnEnable() => RenderScene.Current.ContactShadows.Add(this);

    protected override void OnDisable() => RenderScene.Current.ContactShadows.Remove(this);
}
