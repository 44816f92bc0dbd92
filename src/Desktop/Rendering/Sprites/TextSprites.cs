using System.Runtime.CompilerServices;

namespace TUVA.Desktop.Rendering;

/// <summary>Turns world texts into quads, painting each into a texture whenever its words change.</summary>
internal sealed class TextSprites(View view, SpriteBatch batch, Font font)
{
    private const int LinePixels = 64;
    private const int Margin = 4;

    private readonly ConditionalWeakTable<WorldText, Lettering> painted = [];

    public void Add(WorldText text)
    {
        Vector3 position = text.Owner.Position - view.Eye;
        if (text.Text.Length == 0 || position.Length() > text.DrawDistance)
        {
            return;
        }

        if (!painted.TryGetValue(text, out Lettering? lettering) || lettering.Words != text.Text)
        {
            lettering = new Lettering(text.Text, Material.Unlit(Color.White, Paint(text.Text), Blending.Alpha));
            painted.AddOrUpdate(text, lettering);
        }

        Texture picture = lettering.Material.Texture!;
        Vector3 half = new Vector3(picture.Width, picture.Height, 0) * text.Owner.Scale * (text.Height / LinePixels / 2);
        batch.Use(lettering.Material);
        batch.Add(position, text.Owner.Right * half.X, text.Owner.Up * half.Y, text.Color);
    }

    private Texture Paint(string words)
    {
        var mask = new CoverageMask(font.Outline(words, LinePixels, out _));
        var picture = new Texture(mask.Width + 2 * Margin, mask.Height + 2 * Margin) { Repeats = false };
        for (int y = 0; y < picture.Height; y++)
        {
            for (int x = 0; x < picture.Width; x++)
            {
                bool isInside = x >= Margin && y >= Margin && x < mask.Width + Margin && y < mask.Height + Margin;
                picture[x, y] = Color.White.WithAlpha(isInside ? mask.Pixels[(y - Margin) * mask.Width + x - Margin] / 255f : 0);
            }
        }

        return picture;
    }

    private sealed record Lettering(string Words, Material Material);
}
