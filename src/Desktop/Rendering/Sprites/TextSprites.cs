/*
 * Adds a quad to the shared batch for each world text that is not empty and is within its draw
 * distance. The picture of the words is costly, so it is painted on first use, kept with the text
 * it belongs to, and painted again only when the words differ. Size, pose and colour are read
 * afresh on each call and need no repainting.
 */
using System.Runtime.CompilerServices;

namespace TUVA.Desktop.Rendering;

/// <summary>Turns world texts into quads, painting each into a texture whenever its words change.</summary>
internal sealed class TextSprites(View view, SpriteBatch batch, Font font)
{
    private const int LinePixels = 64;
    private const int Margin = 8;

    /// <summary>Pixels of dark rim, which keeps a text legible against busy scenery.</summary>
    private const int Rim = 4;

    /// <summary>
    /// Keys are held weakly, so an entry does not keep its text alive.
    /// </summary>
    private readonly ConditionalWeakTable<WorldText, Lettering> painted = [];

    public void Add(WorldText text)
    {
        var position = text.Owner.Position - view.Eye;
        if (text.Text.Length == 0 || position.Length() > text.DrawDistance)
        {
            return;
        }

        if (!painted.TryGetValue(text, out var lettering) || lettering.Words != text.Text)
        {
            lettering = new Lettering(text.Text, Material.Unlit(Color.White, Paint(text.Text), Blending.Alpha));
            painted.AddOrUpdate(text, lettering);
        }

        var picture = lettering.Material.Texture!;
        // Half the quad in world units, margins included: at height 1 and scale 1, a picture 128
        // pixels wide gives 1, a quad 2 wide.
        var half = new Vector3(picture.Width, picture.Height, 0) * text.Owner.Scale * (text.Height / LinePixels / 2);
        batch.Use(lettering.Material);
        batch.Add(position, text.Owner.Right * half.X, text.Owner.Up * half.Y, text.Color);
    }

    private Texture Paint(string words)
    {
        var mask = new CoverageMask(font.Outline(words, LinePixels, out _));
        var picture = new Texture(mask.Width + 2 * Margin, mask.Height + 2 * Margin) { Repeats = false };
        for (var y = 0; y < picture.Height; y++)
        {
            for (var x = 0; x < picture.Width; x++)
            {
                var letter = Coverage(mask, x - Margin, y - Margin);
                // Brightness follows the letter itself and alpha the widened shape, so the rim is
                // opaque but black. Margin exceeds Rim, which leaves the rim room.
                picture[x, y] = new Color(letter, letter, letter, CoverageNear(mask, x - Margin, y - Margin));
            }
        }

        return picture;
    }

    private static float Coverage(CoverageMask mask, int x, int y) =>
        x >= 0 && y >= 0 && x < mask.Width && y < mask.Height ? mask.Pixels[y * mask.Width + x] / 255f : 0;

    private static float CoverageNear(CoverageMask mask, int x, int y)
    {
        float most = 0;
        // Samples every second pixel of a square, 5 by 5 around the point, and keeps the
        // strongest.
        for (var down = -Rim; down <= Rim; down += Rim / 2)
        {
            for (var right = -Rim; right <= Rim; right += Rim / 2)
            {
                most = MathF.Max(most, Coverage(mask, x + right, y + down));
            }
        }

        return most;
    }

    private sealed record Lettering(string Words, Material Material);
}
