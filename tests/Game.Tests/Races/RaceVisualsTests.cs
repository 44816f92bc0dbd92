/*
 * Checks the brightness of lens flares and the fading of the name tags over rivals. The flare test
 * sets up its own camera and lamp, while the tag tests use a race, place rivals at chosen points
 * in front of the main camera, run frames and read the tag's alpha. Tags are copied from the
 * canvas template only after the start call has left the screen.
 */
using TUVA.Engine.Tests;
using TUVA.Race;

namespace TUVA.Game.Tests.Races;

public sealed class RaceVisualsTests
{
    /// <summary>
    /// Brightness is a factor on the light's intensity of 2, so 1.5 means a flare of 3; at 120
    /// degrees the eye is behind the lamp and sees none.
    /// </summary>
    [Theory]
    [InlineData(0, 100, 1.5f)]
    [InlineData(50, 8, 0.25f)]
    [InlineData(120, 8, 0)]
    public void A_flare_dims_off_the_beam(float degrees, float metres, float brightness)
    {
        using var world = new TestWorld();
        var eye = new SceneObject("Eye") { Tag = Camera.MainTag };
        // The eye moves round the lamp, which stays at the origin facing forward, so the angle is
        // measured from the beam.
        eye.Position = Rotations.Euler(0, degrees, 0).Rotate(Vectors.Forward * metres);
        eye.Add<Camera>();
        var lamp = new SceneObject("Lamp");
        lamp.Add<Light>(light => light.Intensity = 2);
        var flare = lamp.Add<LensFlare>();
        lamp.Add<MZ_LensFlareAdjuster>();

        world.RunFrames();

        Assert.Equal(2 * brightness, flare.Intensity, 0.001f);
    }

    [Fact]
    public void A_name_tag_fades_with_distance_and_leaves_the_screen_behind_the_camera()
    {
        using var race = new TestRace();
        var template = NameTagOnEmptyScreen(race);
        var tag = template.Instantiate(template.Parent, copy => copy.SetActive(true)).Get<MZ_PlayerNameTag>()!;
        tag.Initialize(race.Rivals[0]);

        float AlphaAt(float depth)
        {
            // The tag's offset is taken off, so that the tagged point and not the car's origin
            // lies at the given depth.
            race.Rivals[0].Owner.Position = Camera.Main!.Owner.PointToWorld(new Vector3(0, 0, depth)) - tag.offset;
            race.World.RunFrames(2);
            return tag.cGroup.Alpha;
        }

        Assert.Equal(1, AlphaAt(30));
        Assert.Equal(0.5f, AlphaAt(45), 0.05f);
        Assert.Equal(race.Rivals[0].nickName, tag.playerName.Text);
        // Only the move matters here: a point behind the camera could otherwise project onto the
        // screen as if it were in front.
        AlphaAt(-20);
        Assert.True(tag.Element.ScreenRect.Center.Y < 0);
    }

    [Fact]
    public void A_name_tag_gives_way_to_a_nearer_name_to_the_read_outs_and_to_the_count()
    {
        using var race = new TestRace();
        var template = NameTagOnEmptyScreen(race);
        var tags = race.Rivals.Take(2).Select(rival =>
        {
            var tag = template.Instantiate(template.Parent, copy => copy.SetActive(true)).Get<MZ_PlayerNameTag>()!;
            tag.Initialize(rival);
            return tag;
        }).ToArray();
        var camera = Camera.Main!;
        var timer = tags[0].covers.Single(cover => cover.Name == "Timer");

        (float Near, float Far) AlphasWith(float nearHeight, float farHeight)
        {
            // The cars are put back before each frame, which holds them still while the fades run
            // to their end.
            for (var frame = 0; frame < 30; frame++)
            {
                race.Rivals[0].Owner.Position = camera.Owner.PointToWorld(new Vector3(0, nearHeight, 20)) - tags[0].offset;
                race.Rivals[1].Owner.Position = camera.Owner.PointToWorld(new Vector3(0, farHeight, 30)) - tags[1].offset;
                race.World.RunFrames();
            }

            return (tags[0].cGroup.Alpha, tags[1].cGroup.Alpha);
        }

        // The line of sight over the middle of the road, then one through the clock at the top of the screen.
        float ScreenY(float height) => camera.WorldToScreen(camera.Owner.PointToWorld(new Vector3(0, height, 20))).Y;
        // Screen Y falls as height grows, so this steps up by 5 cm to the first height whose point
        // is above the cover's centre. It throws if none below 20 m is.
        float HeightUnder(Element cover) => Enumerable.Range(0, 400).Select(step => step * 0.05f)
            .First(height => ScreenY(height) < cover.ScreenRect.Center.Y);
        // Both names lie on one line of sight, so only the nearer shows; raising the farther by
        // 1.5 m parts them.
        Assert.Equal((1, 0), AlphasWith(0, 0));
        Assert.Equal((1, 1), AlphasWith(0, 1.5f));
        // The near name is under the clock and gives way, which also frees the far one.
        Assert.Equal((0, 1), AlphasWith(HeightUnder(timer), 0));

        // The big figures of the count stand over the grid, where the cars ahead are.
        var countdown = MZ_UI_CanvasManager.Instance!.countdownPanel;
        countdown.SetActive(true);
        var count = tags[0].covers.Single(cover => cover.Owner.IsWithin(countdown));
        Assert.Equal((0, 1), AlphasWith(HeightUnder(count), 0));
        // The same place must be free again once the panel is off, so a hidden cover does not
        // count.
        countdown.SetActive(false);
        Assert.Equal((1, 1), AlphasWith(HeightUnder(count), 0));
    }

    /// <summary>The template of the names, once the call of the start has gone from the screen.</summary>
    private static SceneObject NameTagOnEmptyScreen(TestRace race)
    {
        race.World.Run(1.1f);
        return MZ_UI_CanvasManager.Instance!.nameTagTemplate!.Owner;
    }
}
