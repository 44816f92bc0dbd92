using TUVA.Vehicle;

namespace TUVA.Content.Driving;

/// <summary>What a scene needs before cars can drive in it.</summary>
public static class DrivingScene
{
    /// <summary>Adds the register of cars. It must come before the cars and the camera, which announce themselves.</summary>
    public static KOVA_SceneManager AddRegistry() => new SceneObject(nameof(KOVA_SceneManager)).Add<KOVA_SceneManager>();

    /// <summary>Adds the camera that follows the player's car and is the scene's ear, and the rigs of its modes.</summary>
    public static KOVA_Camera AddCamera()
    {
        var settings = KOVA_Settings.Instance;
        settings.KOVAFixedCamera?.Instantiate();
        settings.KOVACinematicCamera?.Instantiate();
        return settings.KOVAMainCamera!.Instantiate().Get<KOVA_Camera>()!;
    }
}
