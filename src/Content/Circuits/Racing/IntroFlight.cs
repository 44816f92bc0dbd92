using TUVA.Content.Screens;
using TUVA.Race;
using TUVA.UI;

namespace TUVA.Content.Circuits;

/// <summary>The opening shot of a race: down over the grid from the front, past the player's car and round behind it.</summary>
public static class IntroFlight
{
    private const string CameraName = "Intro Camera";

    /// <summary>In the frame of the player's car. It ends where the chase camera takes over.</summary>
    private static readonly (float Time, Vector3 Value)[] Path =
    [
        (0, new(-2, 6.5f, 30)),
        (1.3f, new(-3.4f, 2, 10)),
        (2.2f, new(-4.2f, 0.8f, 3)),
        (3.1f, new(-3.4f, 1, -3.8f)),
        (MZ_GameplayManager.IntroSeconds, new(0, 1.6f, -5.6f)),
    ];

    private static readonly (float Time, Vector3 Value)[] Gaze =
    [
        (0, new(-2, 0, 8)),
        (2.2f, new(0, 0.1f, 0)),
        (3.1f, new(0, 0.3f, 0.3f)),
        (MZ_GameplayManager.IntroSeconds, new(0, 0.6f, 2)),
    ];

    public static void Add(string circuitName)
    {
        var rig = new SceneObject("Intro");
        var eye = rig.AddChild(CameraName);
        eye.SetActive(false);
        RaceCaptions.AddCircuitTitle(eye, circuitName);
        var flight = new AnimationClip { Name = "Flight" }
            .Move(CameraName, Path)
            .Animate(CameraName, Gaze, (camera, point) => camera.LocalRotation = Rotations.Look(point - camera.LocalPosition));
        rig.Add<MZ_QualitySettingsApplier>();
        rig.Add<MZ_IntroCameraAnimation>(intro =>
        {
            intro.animationCamera = eye.Add<Camera>(camera => (camera.Depth, camera.FieldOfView) = (1, 48));
            intro.animationComponent = rig.Add<Animator>(animator => animator.Clips.Add(flight));
        });
    }
}
