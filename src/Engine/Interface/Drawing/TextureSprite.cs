namespace TUVA.Engine;

/// <summary>A texture, stretched over the picture or fitted into it. It is painted when it is first shown.</summary>
public sealed class TextureSprite(Func<Texture> paint) : Sprite
{
    private static readonly Rect Whole = new(0, 0, 1, 1);

    public TextureSprite(Texture texture) : this(() => texture)
    {
    }

    public Texture Texture => field ??= paint();

    public bool KeepsAspect { get; init; } = true;

    public override void Draw(DrawList list, Rect area, float unit)
    {
        var texture = Texture;
        if (KeepsAspect)
        {
            var zoom = MathF.Min(area.Width / texture.Width, area.Height / texture.Height);
            var size = new Vector2(texture.Width, texture.Height) * zoom;
            area = new Rect(area.Center - size / 2, size);
        }

        list.Image(texture, area, Whole, Color.White);
    }
}
