/*
 * Carries the stored options over to the cameras, the sound and the post-processing of a scene.
 * Check rereads them all from StoredOptions, whichever one changed, so repeated calls give the
 * same result. It runs on the first frame and on each OnOptionsChanged while the component is
 * enabled.
 */
using TUVA.Vehicle;

namespace TUVA.UI;

/// <summary>Sits on a scene's camera and applies the stored options, at the start and whenever one changes.</summary>
public sealed class MZ_QualitySettingsApplier : Component
{
    public static MZ_QualitySettingsApplier? Instance => field = field.OrNull() ?? Scenes.FindFirst<MZ_QualitySettingsApplier>();

    public void Check()
    {
        Camera.Main?.FarClip = StoredOptions.DrawDistance;
        AudioListener.Volume = StoredOptions.MasterVolume;
        MZ_SoundtrackManager.Instance?.audioSource?.Volume = StoredOptions.MusicVolume;
        if (Get<KOVA_Camera>() is { } carCamera)
        {
            carCamera.TPSDynamic = StoredOptions.CameraOffset;
            carCamera.TPSAutoReverse = StoredOptions.CameraLookBack;
            carCamera.actualCamera.FarClip = StoredOptions.DrawDistance;
        }

        Get<PostProcessing>()?.Enabled = StoredOptions.PostProcessing;
        // Inactive cameras are included, so one switched on later already has the shadow setting.
        foreach (var camera in GetAllInChildren<Camera>(includeInactive: true))
        {
            camera.DrawsShadows = StoredOptions.Shadows;
        }
    }

    protected override void OnEnable() => MZ_OptionsManager.OnOptionsChanged += Check;

    protected override void OnFirstFrame() => Check();

    /// <summary>
    /// The event is static and would otherwise go on calling Check on a component whose scene is
    /// gone.
    /// </summary>
    protected override void OnDisable() => MZ_OptionsManager.OnOptionsChanged -= Check;
}
