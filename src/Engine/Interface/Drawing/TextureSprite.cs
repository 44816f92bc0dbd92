namespace TUVA.Engine;

/// <summary>A texture, stretched over the picture or fitted into it.</summary>
public sealed class TextureSprite(Texture texture) : Sprite
{
    private static readonly Rect Whole = new(0, 0, 1, 1);

    public Texture Texture => texture;

    public bool KeepsAspect { get; init; } = true;

    public override void Draw(DrawList list, Rect area, float unit)
    {
        if (KeepsAspect)
        {
            float zoom = MathF.Min(area.Width / texture.Width, area.Height / texture.Height);
            Vector2 size = new Vector2(texture.Width, texture.Height) * zoom;
            area = new Rect(area.Center - size / 2, size);
        }

        list.Image(texture, area, Whole, Color.White);
    }
}
