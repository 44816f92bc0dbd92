/*
 * Builds the advertisement: one stretched, hidden page for each poster, and over them a close
 * button and a countdown with a progress bar. All of these are handed to an AdCard on the canvas;
 * Build itself shows no poster and gives the close button no handler. The canvas's owner is
 * returned as the root of the finished screen.
 */
using TUVA.Services;

namespace TUVA.Content.Screens;

/// <summary>The advertisement: a poster for one of the game's own modes.</summary>
internal static class HouseCard
{
    /// <summary>
    /// Each entry becomes a page of its own in this order, so adding a poster needs no other
    /// change. Its colour serves the background, the bands and the topic line.
    /// </summary>
    private static readonly Poster[] Posters =
    [
        new("SPEED BOMB", "ENDLESS MODE", "Lift off, and the fuse burns. Keep the needle up.", Icons.Bomb, Theme.Danger),
        new("RACE YOUR FRIENDS", "ONLINE", "Seven on the grid, and 20000 for the winner.", Icons.Globe, Theme.Selection),
        new("MAKE IT YOURS", "GARAGE", "Paint, wheels, spoilers and neon for every car.", Icons.Paint, Theme.Primary),
        new("BEAT THE CLOCK", "TIME ATTACK", "Thread the traffic. Every second counts.", Icons.Timer, Theme.Ready),
    ];

    public static SceneObject Build(Canvas canvas)
    {
        var ground = canvas.AddScrim("Ground", Theme.Background).WithFocus();
        canvas.Owner.Add<AdCard>(card =>
        {
            // The posters are added before the controls because each one fills the whole ground,
            // and the close button has to lie above them.
            card.pages = [.. Posters.Select(poster => AddPoster(ground, poster))];
            var page = ground.AddPage("Controls");
            page.AddChip("Notice", Icons.Advert, "ADVERTISEMENT").Owner.Parent!.Get<Element>()!.At(Anchor.TopLeft);
            card.closeButton = page.AddButton("CLOSE", Icons.Close, height: Theme.MediumButton).At(Anchor.TopRight)
                .AsBack().FocusedFirst();
            AddCountdown(page, card);
        });
        return canvas.Owner;
    }

    private static Button AddPoster(Widget parent, Poster poster)
    {
        var face = parent.AddPressable<Button>($"{poster.Title} poster", Plates.Fade(poster.Color, 0, 0.22f)).Stretched()
            .Hidden();
        // The whole poster can be pressed, but it stays out of focus movement, so that focus
        // remains with the close button.
        face.TakesFocus = false;
        // Measured from the right, the bands cover 440 to 690, 390 to 652 and 0 to 600. The solid
        // one hides most of the others, leaving strips of 52 and then 38 that grow fainter to the
        // left.
        AddBand(face, poster.Color.WithAlpha(0.25f), width: 250, fromRight: 440);
        AddBand(face, poster.Color.WithAlpha(0.55f), width: 262, fromRight: 390);
        AddBand(face, poster.Color, width: 600, fromRight: 0).AddIcon(poster.Icon, 240, Theme.Background).At(Anchor.Center);

        var words = face.AddColumn("Words", 4).Sized(600).At(Anchor.Left, Theme.SideMargin + 16);
        words.AddLabel(poster.Topic, TextStyles.Heading.Sized(32), poster.Color);
        words.AddLabel(poster.Title, TextStyles.Title.Sized(80));
        words.AddParagraph(poster.Pitch).Style = TextStyles.Body.Sized(26);
        words.AddSpace(24);
        var logo = words.AddRow("Logo", 10);
        logo.AddLabel("TUVA", TextStyles.Title.Sized(40));
        logo.AddLabel("DRIVE", TextStyles.Title.Sized(40), Theme.Primary);
        return face;
    }

    /// <summary>
    /// The negative margins carry the band 200 past the top and the bottom, which keeps its slanted
    /// ends out of sight.
    /// </summary>
    private static Picture AddBand(Widget poster, Color color, float width, float fromRight) =>
        poster.AddPicture("Band", Plates.SlantedBlock, color).Sized(width).At(Anchor.Right, fromRight).StretchedDown(-200, -200);

    private static void AddCountdown(Widget page, AdCard card)
    {
        var panel = page.AddColumn("Reward").Sized(400).At(Anchor.BottomLeft, 16);
        card.rewardPanel = panel.Owner;
        card.countdown = panel.AddLabel("", TextStyles.Heading.Sized(28));
        // The chain ends with the fill, so card.progress is the coloured bar inside the track, not
        // the track. It starts empty.
        card.progress = panel.AddPicture("Track", Plates.Block, Theme.Line).Sized(height: 8)
            .AddPicture("Fill", Plates.Block, Theme.Primary).Stretched();
        card.progress.FillAmount = 0;
    }

    private sealed record Poster(string Title, string Topic, string Pitch, Icon Icon, Color Color);
}
