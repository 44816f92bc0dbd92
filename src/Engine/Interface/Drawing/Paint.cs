namespace TUVA.Engine;

/// <summary>A colour, or a straight gradient between two points.</summary>
public readonly record struct Paint(Color From, Color To, Vector2 Start, Vector2 End)
{
    public static implicit operator Paint(Color color) => new(color, color, default, default);

    public Color At(Vector2 point)
    {
        var run = End - Start;
        return run == Vector2.Zero ? From : Color.Lerp(From, To, Vector2.Dot(point - Start, run) / run.LengthSquared());
    }
}
