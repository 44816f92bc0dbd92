using TUVA.Game.Tests.Vehicle;
using TUVA.Vehicle;
using static TUVA.Vehicle.KOVA_Light.LightType;

namespace TUVA.Game.Tests.Cars;

public sealed class LightTests : IDisposable
{
    private readonly TestTrack track = new();

    private KOVA_Lights Lights => track.Car.Lights!;

    public void Dispose() => track.Dispose();

    [Theory]
    [InlineData(new[] { Key.L }, new[] { Headlight_LowBeam, Taillight })]
    [InlineData(new[] { Key.K }, new[] { Headlight_HighBeam })]
    [InlineData(new[] { Key.L, Key.L }, new KOVA_Light.LightType[0])]
    [InlineData(new[] { Key.X, Key.Z }, new[] { IndicatorLeftLight })]
    [InlineData(new[] { Key.Z, Key.H }, new[] { IndicatorLeftLight, IndicatorRightLight })]
    public void Keys_light_their_lamps_and_no_others(Key[] keys, KOVA_Light.LightType[] expected)
    {
        track.AccelerateTo(20);
        foreach (var key in keys)
        {
            track.Drive(0.05f, Key.W, key);
            track.Drive(0.05f, Key.W);
        }

        Assert.Equal(expected, Glowing());
    }

    [Fact]
    public void Braking_and_reversing_show_at_the_tail()
    {
        track.AccelerateTo(50);

        track.Drive(0.3f, Key.S);
        Assert.Equal([Brakelight], Glowing());

        track.BrakeTo(-10);
        Assert.Equal([Reverselight], Glowing());
    }

    [Fact]
    public void Indicators_are_lit_for_the_first_half_of_each_second()
    {
        Lights.indicatorsAll = true;

        foreach (var isLit in new[] { true, false, true })
        {
            track.World.Run(0.25f);
            Assert.Equal(isLit, Glowing().Contains(IndicatorRightLight));
            track.World.Run(0.25f);
        }
    }

    [Fact]
    public void Without_tail_lamps_the_brake_lamp_glows_dimly_with_the_low_beams()
    {
        (Lights.lowBeamHeadlights, Lights.tailLightFound) = (true, false);

        track.AccelerateTo(20);

        Assert.Equal(0.3f, Lamp(Brakelight).LightSource.Intensity, 0.01f);
    }

    [Fact]
    public void A_lamp_breaks_at_the_seventh_small_hit_and_stays_dark_until_it_is_repaired()
    {
        var lamp = Lamp(Headlight_HighBeam);
        Lights.highBeamHeadlights = true;

        for (var hit = 1; hit <= 7; hit++)
        {
            lamp.OnCollision(0.5f);
            track.World.Run(0.1f);
            Assert.Equal(hit < 7, Glowing().Contains(Headlight_HighBeam));
        }

        lamp.OnRepair();
        track.World.Run(0.1f);
        Assert.Contains(Headlight_HighBeam, Glowing());
    }

    [Theory]
    [InlineData(10, 0.72f)]
    [InlineData(120, 0)]
    public void A_flare_fades_off_the_lamps_axis(float degrees, float brightness)
    {
        var lamp = Lamp(Headlight_LowBeam);
        var camera = new SceneObject("Camera") { Tag = Camera.MainTag }.Add<Camera>();
        track.World.Run(1);

        camera.Owner.Position = lamp.Owner.PointToWorld(Rotations.Euler(new Vector3(0, degrees, 0)).Rotate(Vectors.Forward * 5));
        track.World.RunFrames();

        Assert.Equal(brightness, lamp.finalFlareBrightness, 0.01f);
    }

    private KOVA_Light Lamp(KOVA_Light.LightType kind) => Lights.lights.First(lamp => lamp.lightType == kind);

    private KOVA_Light.LightType[] Glowing() => Lights.lights
        .Where(lamp => lamp.emissiveRenderer!.ShownMaterial(lamp.emissiveMaterialIndex).Emission.R > 0.5f)
        .Select(lamp => lamp.lightType).Distinct().Order().ToArray();
}
