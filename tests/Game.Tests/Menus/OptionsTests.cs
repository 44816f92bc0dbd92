/*
 * Changes settings in the options menu and checks that they return after a restart and act in a
 * race. The tests share one path: open the menu, change the controls, start the game again, look
 * at the same controls, and in two tests load a race scene and read the camera, the sound or the
 * steering there. Settings that depend on touch are tested in a game launched with it.
 */
using TUVA.Core;
using TUVA.Desktop;
using TUVA.Playtest;
using TUVA.UI;
using TUVA.Vehicle;
using MobileController = TUVA.Vehicle.KOVA_Settings.MobileController;

namespace TUVA.Game.Tests.Menus;

public sealed class OptionsTests
{
    /// <summary>
    /// Fetched at each use, because a restart may leave an older reference pointing at a menu that
    /// is gone.
    /// </summary>
    private static MZ_OptionsManager Options => MZ_OptionsManager.Instance!;

    [Fact]
    public void Every_option_is_shown_again_after_a_restart_and_acts_in_a_race()
    {
        using var game = TestMenu.Open();
        game.Click("Settings");
        // The default is checked first, so that the 420 found later is known to be a change.
        Assert.Equal(800, Options.drawDistance!.Value);
        // "Low" picks the quality; the other four clicks turn off switches that were on, which the
        // list of lit toggles confirms after the restart.
        foreach (var control in (string[])["Low", "Post-processing", "Shadows", "Camera offset", "Camera look back"])
        {
            game.Click(control);
        }

        (Options.drawDistance.Value, Options.masterVolume.Value, Options.musicVolume.Value) = (420, 0.25f, 0);
        Assert.Equal(0.25f, AudioListener.Volume);
        Assert.False(Camera.Front!.DrawsShadows);

        game.StartAgain();
        game.Click("Settings");
        Assert.Equal(420, Options.drawDistance!.Value);
        // A music volume of 0 must bring back the closed icon too, not just the slider's position.
        Assert.Same(Options.musicClosed, Options.musicImage!.Sprite);
        Assert.Equal([Options.low!], Options.GetAllInChildren<Toggle>().Where(toggle => toggle.IsOn));

        game.LoadScene("Scene_0");
        // Gives the scene two frames to apply the stored options before they are read.
        game.RunFrames(2);
        var camera = Scenes.FindFirst<KOVA_Camera>(includeInactive: true)!;
        Assert.Equal((QualityLevel.Low, 420f), (Quality.Level, camera.actualCamera.FarClip));
        Assert.Equal((0.25f, 0f), (AudioListener.Volume, MZ_SoundtrackManager.Instance!.audioSource!.Volume));
        Assert.False(camera.TPSDynamic || camera.TPSAutoReverse || camera.actualCamera.DrawsShadows);
        Assert.Empty(RenderScene.Current.PostProcessing);
    }

    [Theory]
    [InlineData("Accelerometer", MobileController.Gyro)]
    [InlineData("SteeringWheel", MobileController.SteeringWheel)]
    [InlineData("Joystick", MobileController.Joystick)]
    public void A_touch_scheme_survives_a_restart_and_is_the_only_one_shown_as_chosen(string name, MobileController scheme)
    {
        using var game = TestMenu.Open(new LaunchOptions { Touch = true });
        OpenControls(game);
        game.Click(name);
        AssertChosen();

        game.StartAgain();
        OpenControls(game);
        AssertChosen();

        void AssertChosen()
        {
            Toggle?[] toggles = [Options.touch, Options.tilt, Options.steeringWheel, Options.joystick];
            // The choice is recognised by the sprite on the toggle's face, and Single fails if two
            // schemes or none carry it.
            Assert.Equal(name, Assert.Single(toggles, toggle => toggle!.Face!.Sprite == Options.positiveSprite)!.Name);
            // The scheme is held in two places, the vehicle settings and the player's data, and
            // they must agree.
            Assert.Equal((scheme, scheme), (KOVA_Settings.Instance.mobileController, PlayerDataManager.Instance!.controllerType));
        }
    }

    [Fact]
    public void The_tilt_sensitivity_survives_a_restart_and_scales_the_tilt_in_a_race()
    {
        using var game = TestMenu.Open(new LaunchOptions { Touch = true });
        OpenControls(game);
        game.Click("Accelerometer");
        // Set to 1 before the restart; the steering expected in the race depends on it.
        Options.driveSensivity!.Value = 1;

        game.StartAgain();
        OpenControls(game);
        Assert.Equal(1, Options.driveSensivity!.Value);

        game.LoadScene("Scene_0");
        game.Until("KM/H", 30);
        // The right stick stands in for tilting the device. Pushed right at sensitivity 1, it must
        // give a steering input of 0.5.
        Input.Devices.Press(PadControl.RightStickRight);
        game.RunFrames(2);
        Assert.Equal(0.5f, Scenes.FindFirst<KOVA_MobileInputs>()!.steerInput, 3);
        // Input.Devices is reached statically, so the press is taken back rather than left held
        // after the test.
        Input.Devices.Release(PadControl.RightStickRight);
    }

    private static void OpenControls(TestGame game)
    {
        game.Click("Settings");
        game.Click("CONTROLS");
    }
}
