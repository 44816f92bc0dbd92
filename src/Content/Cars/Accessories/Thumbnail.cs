/*
 * A small software rasteriser that turns model faces into a texture. Of rotates the faces into the
 * viewer's space, scales them to fit, and splits them into triangles for Fill, which keeps the
 * nearest colour for each sample. PixelAt then averages the samples of each pixel. The colour and
 * depth buffers belong to one instance per picture, so all triangles must be filled before the
 * texture is painted.
 */
namespace TUVA.Content.Cars;

/// <summary>Draws a small model into a picture with a clear background, without the renderer.</summary>
internal sealed class Thumbnail
{
    public const int Width = 160;
    public const int Height = 112;

    /// <summary>Samples along each side of a pixel.</summary>
    private const int Samples = 2;

    private const int Columns = Width * Samples;
    private const int Rows = Height * Samples;
    private const float Filled = 0.92f;

    /// <summary>
    /// In the viewer's space, because normals are turned before shading: light comes from the upper
    /// left, behind the viewer, whatever the yaw.
    /// </summary>
    private static readonly Vector3 TowardsLight = Vector3.Normalize(new Vector3(-0.35f, 0.75f, -0.55f));

    private readonly Vector4[] colours = new Vector4[Columns * Rows];
    private readonly float[] depths = [.. Enumerable.Repeat(float.MaxValue, Columns * Rows)];

    /// <param name="yaw">Degrees by which the viewer is turned to the right of looking along +z.</param>
    /// <param name="pitch">Degrees by which the viewer looks down.</param>
    public static Texture Of(IEnumerable<Face> faces, Color paint, float yaw, float pitch)
    {
        var toView = Rotations.Euler(new Vector3(pitch, yaw, 0)).Inverse();
        Corner Turn(Corner corner) => new(toView.Rotate(corner.Position), toView.Rotate(corner.Normal));

        var turned = faces.Select(face => face.Map(Turn)).ToList();
        var bounds = Bounds.Around([.. turned.SelectMany(face => face.Corners).Select(corner => corner.Position)]);
        // The tighter direction decides. A model 2 wide and 1 high gets 0.92 * min(320 / 2, 224 /
        // 1) = 147.2 samples per unit.
        var zoom = Filled * MathF.Min(Columns / bounds.Size.X, Rows / bounds.Size.Y);

        Corner Place(Corner corner) => corner with
        {
            Position = (corner.Position - bounds.Center) * new Vector3(zoom, -zoom, 1) + new Vector3(Columns, Rows, 0) / 2,
        };

        var thumbnail = new Thumbnail();
        foreach (var face in turned.Select(face => face.Map(Place)))
        {
            // Cuts the face into a fan around corner 0: four corners give (0, 1, 2) and (0, 2, 3).
            // This suits convex faces.
            for (var i = 2; i < face.Corners.Length; i++)
            {
                thumbnail.Fill(face.Corners[0], face.Corners[i - 1], face.Corners[i], ColourOf(face, paint));
            }
        }

        return Texture.Paint(Width, Height, thumbnail.PixelAt, repeats: false);
    }

    private static Color ColourOf(Face face, Color paint) => face.Surface switch
    {
        Surface.Paint => paint,
        Surface.Cavity => Color.Hex("#08090C"),
        Surface.Rubber or Surface.BrakeDisc => Color.Hex("#2A2C32"),
        Surface.Trim or Surface.Gloss => Color.Hex("#444852"),
        _ => face.Colour(),
    };

    private void Fill(Corner a, Corner b, Corner c, Color colour)
    {
        var low = Vector3.Min(a.Position, Vector3.Min(b.Position, c.Position));
        var high = Vector3.Max(a.Position, Vector3.Max(b.Position, c.Position));
        // There is no clipping to the buffer; the margin left by Filled keeps these bounds inside
        // it.
        for (var y = (int)low.Y; y <= (int)high.Y; y++)
        {
            for (var x = (int)low.X; x <= (int)high.X; x++)
            {
                var sample = y * Columns + x;
                var middle = new Vector2(x + 0.5f, y + 0.5f);
                if (View.Rear.ProbeTriangle(a, b, c, middle) is { } hit && hit.Position.Z < depths[sample])
                {
                    var light = 0.55f + 0.6f * MathF.Max(0, Vector3.Dot(hit.Normal, TowardsLight));
                    // The fourth component counts coverage, which PixelAt turns into alpha.
                    colours[sample] = new Vector4(new Vector3(colour.R, colour.G, colour.B) * light, 1);
                    depths[sample] = hit.Position.Z;
                }
            }
        }
    }

    private Color PixelAt(Vector2 place)
    {
        // Whole pixels are found before multiplying by Samples, so the block starts on a pixel's
        // corner. Place (0.5, 0.5) gives 56 * 2 * 320 + 80 * 2 = 36000, and the loop reads offsets
        // 0, 1, 320 and 321.
        var first = (int)(place.Y * Height) * Samples * Columns + (int)(place.X * Width) * Samples;
        var sum = Vector4.Zero;
        for (var i = 0; i < Samples * Samples; i++)
        {
            sum += colours[first + i / Samples * Columns + i % Samples];
        }

        // Colour is averaged over covered samples only, so edges do not darken; three of four
        // covered gives alpha 0.75. The zero test avoids dividing by no coverage.
        return sum.W == 0 ? Color.Clear : new Color(sum.X / sum.W, sum.Y / sum.W, sum.Z / sum.W, sum.W / (Samples * Samples));
    }
}
