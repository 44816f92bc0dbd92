namespace TUVA.Engine;

/// <summary>What an element takes over from its ancestors: the way to window pixels, the clip, the fade and the ink.</summary>
internal record struct Placement
{
    public Vector2 Origin;
    public Vector2 Scale;

    /// <summary>Applied last, in window pixels.</summary>
    public Matrix3x2 Turn;

    public Rect Clip;
    public float Opacity;
    public bool TakesInput;

    /// <summary>The nearest plate behind that says what colour to write on it.</summary>
    public Plate? Backing;

    /// <summary>The nearest control, this element's own included.</summary>
    public Interactive? Control;

    public FocusScope? Scope;

    public static Placement OfWindow(Vector2 size, float scale) => new()
    {
        Scale = new Vector2(scale),
        Turn = Matrix3x2.Identity,
        Clip = new Rect(Vector2.Zero, size),
        Opacity = 1,
        TakesInput = true,
    };

    public readonly Rect ToPixels(Rect area) => new(Origin + area.Min * Scale, area.Size * Scale);

    public void ApplyPose(SceneObject owner, Vector2 pivot)
    {
        var ownScale = new Vector2(owner.LocalScale.X, owner.LocalScale.Y);
        Origin += (new Vector2(owner.LocalPosition.X, -owner.LocalPosition.Y) + pivot * (Vector2.One - ownScale)) * Scale;
        Scale *= ownScale;

        var rotation = owner.LocalRotation;
        if (rotation.Z != 0)
        {
            Turn = Matrix3x2.CreateRotation(-2 * MathF.Atan2(rotation.Z, rotation.W), Origin + pivot * Scale) * Turn;
        }
    }
}
