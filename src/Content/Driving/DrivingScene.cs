using TUVA.Vehicle;

namespace TUVA.Content.Driving;

/// <summary>What a scene needs before cars can drive in it.</summary>
public static class DrivingScene
{
    /// <summary>
    /// Adds the register of cars. It has to come before the cars and the camera, which announce themselves to it.
    /// </summary>
    public static KOVA_SceneManager AddRegistry() => new SceneObject(nameof(KOVA_SceneManager)).Add<KOVA_SceneManager>();

    /// <summary>
    /// Adds the camera that follows the player's car, which is also the scene's ear, and the rigs of its modes.
    /// </summary>
    public static KOVA_Camera AddCamera()
    {
        CarCameras.FixedRig();
        CarCameras.CinematicRig();
        return CarCameras.MainCamera();
    }
}
