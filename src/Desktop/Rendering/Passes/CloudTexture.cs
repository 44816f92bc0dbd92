/*
 * Builds a square picture of noise that tiles, in two parallel passes over its rows. The first
 * fills an array of densities from several octaves of gradient noise. The second derives all four
 * channels from it by comparing neighbours, so it can start only once the first has finished. Each
 * row writes only its own cells, so neither pass needs a lock.
 */
namespace TUVA.Desktop.Rendering;

/// <summary>
/// Tiling noise for sky and water: red is cloud density, green its lit side, blue and alpha the slopes of ripples.
/// </summary>
internal static class CloudTexture
{
    private const int Size = 512;
    private const int LargestCells = 6;
    private const int Octaves = 6;

    public static Texture Make()
    {
        var density = new float[Size * Size];
        Parallel.For(0, Size, y =>
        {
            for (var x = 0; x < Size; x++)
            {
                density[y * Size + x] = Billows(new Vector2(x, y) / Size);
            }
        });

        var texture = new Texture(Size, Size) { Name = "Clouds", HasMipmaps = false };
        Parallel.For(0, Size, y =>
        {
            for (var x = 0; x < Size; x++)
            {
                texture[x, y] = new Color(At(x, y), Slope(x, y, 5, 4), Slope(x, y, 4, 0), Slope(x, y, 0, 4));
            }
        });
        return texture;

        // Size is a power of two, so the mask wraps at the edges: -4 reads 508 and 512 reads 0.
        float At(int x, int y) => density[(y & Size - 1) * Size + (x & Size - 1)];

        // Level ground gives 0.5; densities of 0.6 before and 0.5 after give 0.63.
        float Slope(int x, int y, int right, int down) => 0.5f + (At(x - right, y - down) - At(x + right, y + down)) * 1.3f;
    }

    private static float Billows(Vector2 point)
    {
        var sum = 0.5f;
        var weight = 0.62f;
        // Runs with 6, 12, 24, 48, 96 and 192 cells, and stops at 384.
        for (var cells = LargestCells; cells < LargestCells << Octaves; cells *= 2, weight *= 0.52f)
        {
            // The shift keeps points positive, so that truncating them in Noise rounds down.
            sum += weight * Noise(point * cells + new Vector2(0.37f * cells), cells);
        }

        return sum;
    }

    /// <summary>Gradient noise that repeats after <paramref name="period"/> cells.</summary>
    private static float Noise(Vector2 point, int period)
    {
        (var x, var y) = ((int)point.X, (int)point.Y);
        var within = point - new Vector2(x, y);
        var eased = within * within * (new Vector2(3) - 2 * within);
        var upper = float.Lerp(Corner(0, 0), Corner(1, 0), eased.X);
        var lower = float.Lerp(Corner(0, 1), Corner(1, 1), eased.X);
        return float.Lerp(upper, lower, eased.Y);

        float Corner(int right, int down)
        {
            // Wrapping before hashing makes opposite edges share gradients: with a period of 6,
            // corner 6 is corner 0.
            var hash = (uint)((x + right) % period * 374761393 + (y + down) % period * 668265263 + period);
            hash = (hash ^ hash >> 13) * 1274126177;
            var gradient = new Vector2((short)(hash >> 16), (short)(hash ^ hash >> 16)) / short.MaxValue;
            return Vector2.Dot(gradient, within - new Vector2(right, down));
        }
    }
}
