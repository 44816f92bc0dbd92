using TUVA.Engine.Tests;
using TUVA.Race;

namespace TUVA.Game.Tests.Races;

public sealed class RaceVisualsTests
{
    [Theory]
    [InlineData(0, 100, 1.5f)]
    [InlineData(50, 8, 0.25f)]
    [InlineData(120, 8, 0)]
    public void A_flare_dims_off_the_beam(float degrees, float metres, float brightness)
    {
        using var world = new TestWorld();
        var eye = new SceneObject("Eye") { Tag = Camera.MainTag };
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
        var template = MZ_UI_CanvasManager.Instance!.nameTagTemplate!.Owner;
        var tag = template.Instantiate(template.Parent, copy => copy.SetActive(true)).Get<MZ_PlayerNameTag>()!;
        tag.Initialize(race.Rivals[0]);

        float AlphaAt(float depth)
        {
            race.Rivals[0].Owner.Position = Camera.Main!.Owner.PointToWorld(new Vector3(0, 10, depth)) - tag.offset;
            race.World.RunFrames(2);
            return tag.cGroup.Alpha;
        }

        Assert.Equal(1, AlphaAt(30));
        Assert.Equal(0.5f, AlphaAt(45), 0.05f);
        Assert.Equal(race.Rivals[0].nickName, tag.playerName.Text);
        AlphaAt(-20);
        Assert.True(tag.Element.ScreenRect.Center.Y < 0);
    }
}
