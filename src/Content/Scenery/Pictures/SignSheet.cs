/*
 * Paints the signs into a fixed layout and hands out the uv area of any of them. From the top, the
 * sheet holds banners, posters, direction boards, neon signs and a row of square markers. Painting
 * and lookup share the same pixel rectangles, so moving one in its area method moves both. Paint
 * makes the texture; the lookups use only the layout and need no painted sheet.
 */
using TUVA.Content.Modelling;

namespace TUVA.Content.Scenery;

/// <summary>The one texture of all lettered boards, and where each is on it.</summary>
public static class SignSheet
{
    private const int Size = 1024;
    private const float Italic = 0.2f;

    /// <summary>
    /// Eight entries exactly fill both the banner rows (2 by 4) and the poster rows (4 by 2). A
    /// ninth banner would land on the first poster, so adding one needs a new layout.
    /// </summary>
    private static readonly (string First, string Second, Color Paper, Color Ink, Color Accent)[] Sponsors =
    [
        ("TUVA", "DRIVE", Palette.Navy, Palette.White, Palette.Yellow),
        ("GRIP", "TYRES", Palette.Yellow, Palette.Charcoal, Palette.Red),
        ("OCTANE", "102", Palette.Red, Palette.White, Palette.Yellow),
        ("APEX", "RADIO", Palette.White, Palette.Blue, Palette.Pink),
        ("FULL", "THROTTLE", Palette.Charcoal, Palette.Orange, Palette.White),
        ("SLIP", "STREAM", Palette.Blue, Palette.White, Palette.Cyan),
        ("PIT STOP", "CAFE", Palette.Green, Palette.White, Palette.Yellow),
        ("NITRO", "FIZZ", Palette.Pink * 0.85f, Palette.White, Palette.Navy),
    ];

    /// <summary>
    /// Four boards of 256 pixels fill their row; a fifth would lie outside the sheet.
    /// </summary>
    private static readonly string[] Towns = ["NORTHGATE 24", "LAKESIDE 9", "SUMMIT 57", "OLD MILL 12"];
    /// <summary>
    /// Eight words fill two rows of four, directly above the square markers.
    /// </summary>
    private static readonly string[] NeonWords = ["HOTEL", "DINER", "CLUB 88", "ARCADE", "CINEMA", "NOODLES", "JAZZ", "24 HRS"];
    private static readonly Color[] NeonColors = [Palette.Pink, Palette.Cyan, Palette.Yellow, Palette.Orange];

    /// <summary>Points right.</summary>
    public static Area Chevron => Uv(Square(0));

    public static Area Chequers => Uv(Square(4));

    public static Area SpeedLimit => Uv(Square(5));

    /// <summary>Eight times as wide as high. The first is the game's own.</summary>
    public static Area Banner(int index) => Uv(BannerArea(index % Sponsors.Length));

    /// <summary>Twice as wide as high.</summary>
    public static Area Poster(int index) => Uv(PosterArea(index % Sponsors.Length));

    public static Area AnyBanner(Dice dice) => Banner(dice.Below(Sponsors.Length));

    public static Area AnyPoster(Dice dice) => Poster(dice.Below(Sponsors.Length));

    /// <summary>The board that counts down to a corner: 1, 2 or 3 times fifty metres.</summary>
    public static Area BrakingBoard(int fifties) => Uv(Square(fifties));

    /// <summary>Twice as wide as high.</summary>
    public static Area Direction(int index) => Uv(DirectionArea(index % Towns.Length));

    /// <summary>Twice as wide as high.</summary>
    public static Area AnyNeon(Dice dice) => Uv(NeonArea(dice.Below(NeonWords.Length)));

    public static Texture Paint()
    {
        var painter = new Painter(Size, Size, Palette.Slate);
        // The loops share one painter, which works because a sign stays within its own rectangle.
        // Keep new drawing inside it, or threads would write the same pixels.
        Parallel.For(0, Sponsors.Length, index => PaintSponsor(painter, index));
        Parallel.For(0, Towns.Length, index => PaintDirection(painter, index));
        Parallel.For(0, NeonWords.Length, index => PaintNeon(painter, index));
        PaintMarkers(painter);
        return painter.ToTexture("Signs", keepsPixels: false);
    }

    /// <summary>
    /// Expects 0 to 7; index 5 gives pixel (512, 128). Public callers wrap larger numbers with a
    /// remainder, which keeps the sign, so a negative index would leave the sheet.
    /// </summary>
    private static Area BannerArea(int index) => new(index % 2 * 512, index / 2 * 64, 512, 64);

    private static Area PosterArea(int index) => new(index % 4 * 256, 256 + index / 4 * 128, 256, 128);

    private static Area DirectionArea(int index) => new(index * 256, 512, 256, 128);

    private static Area NeonArea(int index) => new(index % 4 * 256, 640 + index / 4 * 128, 256, 128);

    /// <summary>
    /// Slot 0 is the chevron, 1 to 3 are the braking boards, so that the slot equals the number of
    /// fifties, 4 the chequers and 5 the speed limit. The row has room for two more.
    /// </summary>
    private static Area Square(int index) => new(index * 128, 896, 128, 128);

    /// <summary>
    /// Two pixels are cut off each side to keep neighbouring signs out of the blended rim.
    /// </summary>
    private static Area Uv(Area pixels) => Area.Between(pixels.Grown(-2).Min / Size, pixels.Grown(-2).Max / Size);

    private static void PaintSponsor(Painter painter, int index)
    {
        var (first, second, paper, ink, accent) = Sponsors[index];
        var banner = BannerArea(index);
        painter.Gradient(banner, paper, paper * 0.88f);
        painter.Text($"{first} {second}", banner.Part(0.13f, 0.17f, 0.74f, 0.66f), ink, 0.2f, Italic);
        // Two slashes on either side of the text, which spans 0.13 to 0.87 of the width. At 0.04
        // wide, the last ends at 0.975 and mirrors the first, which starts at 0.025.
        foreach (var left in (ReadOnlySpan<float>)[0.025f, 0.065f, 0.895f, 0.935f])
        {
            Slash(painter, banner.Part(left, 0.17f, 0.04f, 0.66f), accent);
        }

        var poster = PosterArea(index);
        painter.Gradient(poster, paper, paper * 0.75f);
        Slash(painter, poster.Part(0.03f, 0.1f, 0.16f, 0.8f), accent);
        painter.Text(first, poster.Part(0.22f, 0.14f, 0.72f, 0.38f), ink, 0.2f, Italic);
        painter.Text(second, poster.Part(0.2f, 0.6f, 0.72f, 0.26f), accent, 0.2f, Italic);
    }

    /// <summary>
    /// A parallelogram whose top is shifted to the right, to lean the same way as the italic text.
    /// </summary>
    private static void Slash(Painter painter, Area area, Color color) =>
        painter.Polygon([area.At(0, 1), area.At(0.45f, 0), area.At(1, 0), area.At(0.55f, 1)], color);

    private static void PaintDirection(Painter painter, int index)
    {
        var board = DirectionArea(index);
        var paper = index % 2 == 0 ? Palette.Green * 0.75f : Palette.Blue * 0.85f;
        painter.Rectangle(board, paper);
        // White inset by 6 and then paper inset by 9 leave a white frame 3 pixels wide.
        painter.Rectangle(board.Grown(-6), Palette.White, 10);
        painter.Rectangle(board.Grown(-9), paper, 8);
        painter.Text(Towns[index], board.Part(0.08f, 0.18f, 0.84f, 0.27f), Palette.White);
        painter.Line(board.At(0.5f, 0.84f), board.At(0.5f, 0.66f), 9, Palette.White);
        painter.Polygon([board.At(0.43f, 0.7f), board.At(0.5f, 0.53f), board.At(0.57f, 0.7f)], Palette.White);
    }

    private static void PaintNeon(Painter painter, int index)
    {
        var board = NeonArea(index);
        var dark = Palette.Navy * 0.4f;
        painter.Rectangle(board, dark);
        // The frame takes the next colour in the list, so it differs from the lettering. The dark
        // rectangle on top leaves 5 pixels of it.
        painter.Rectangle(board.Grown(-8), NeonColors[(index + 1) % NeonColors.Length], 18);
        painter.Rectangle(board.Grown(-13), dark, 14);
        var tube = NeonColors[index % NeonColors.Length];
        painter.Text(NeonWords[index], board.Part(0.11f, 0.25f, 0.78f, 0.5f), tube, 0.14f, Italic);
    }

    private static void PaintMarkers(Painter painter)
    {
        var chevron = Square(0);
        painter.Rectangle(chevron, Palette.Red);
        // Corners in order around the outline, as shares of the square. The last one, at (0.54,
        // 0.5), is the notch that turns an arrowhead into a chevron.
        Vector2[] arrow =
            [new(0.16f, 0.1f), new(0.48f, 0.1f), new(0.86f, 0.5f), new(0.48f, 0.9f), new(0.16f, 0.9f), new(0.54f, 0.5f)];
        painter.Polygon([.. arrow.Select(corner => chevron.At(corner.X, corner.Y))], Palette.White);

        for (var fifties = 1; fifties <= 3; fifties++)
        {
            painter.Rectangle(Square(fifties), Palette.White);
            painter.Rectangle(Square(fifties).Part(0, 0.84f, 1, 0.16f), Palette.Red);
            painter.Text($"{fifties * 50}", Square(fifties).Part(0.08f, 0.14f, 0.84f, 0.58f), Palette.Charcoal, 0.18f);
        }

        // Four by four fields of 32 pixels, white where column plus row is even.
        painter.Shade(Square(4), uv => ((int)(uv.X * 4) + (int)(uv.Y * 4)) % 2 == 0 ? Palette.White : Palette.Charcoal);

        var limit = Square(5);
        painter.Rectangle(limit, Palette.White);
        painter.Ring(limit.Centre, 50, 13, Palette.Red);
        painter.Text("130", limit.Part(0.22f, 0.33f, 0.56f, 0.34f), Palette.Charcoal, 0.17f);
    }
}
