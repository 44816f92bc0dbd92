/*
 * Gives typed access to the options in the preferences. Each property reads and writes them
 * directly and caches nothing, so the options panel and the applier see the same values. Setting
 * one changes nothing in the running scene; MZ_QualitySettingsApplier.Check or ApplyAtSceneStart
 * does that. The getters that fall back on MZ_Settings evaluate that default even when a value is
 * stored, so MZ_Settings.Instance must be available before they are used.
 */
using TUVA.SaveData;
using TUVA.Vehicle;

namespace TUVA.UI;

/// <summary>The player's options as the preferences hold them, each with its key and its default in one place.</summary>
public static class StoredOptions
{
    /// <summary>
    /// Public because GraphicsController asks whether the key exists and, if not, stores 800; from
    /// then on the default below no longer counts.
    /// </summary>
    public const string DrawDistanceKey = "DrawDistance";

    private const string QualityKey = "QualityLevel";
    private const string MasterVolumeKey = "MasterVolume";
    private const string MusicVolumeKey = "MusicVolume";
    private const string CameraOffsetKey = "CameraOffset";
    private const string CameraLookBackKey = "CameraLookBack";
    private const string PostProcessingKey = "PP";
    private const string ShadowsKey = "Shadows";

    public static QualityLevel GraphicsQuality
    {
        // A stored number above High reads as High and a negative one as level 0; the setter
        // stores what it is given.
        get => (QualityLevel)Math.Clamp(Prefs.GetInt(QualityKey, (int)QualityLevel.Medium), 0, (int)QualityLevel.High);
        set => Prefs.SetInt(QualityKey, (int)value);
    }

    public static float MasterVolume
    {
        get => Prefs.GetFloat(MasterVolumeKey, Defaults.defaultAudioVolume);
        set => Prefs.SetFloat(MasterVolumeKey, value);
    }

    public static float MusicVolume
    {
        get => Prefs.GetFloat(MusicVolumeKey, Defaults.defaultMusicVolume);
        set => Prefs.SetFloat(MusicVolumeKey, value);
    }

    /// <summary>Metres.</summary>
    public static int DrawDistance
    {
        get => Prefs.GetInt(DrawDistanceKey, Defaults.defaultDrawDistance);
        set => Prefs.SetInt(DrawDistanceKey, value);
    }

    public static bool CameraOffset
    {
        get => KOVA_PlayerPrefsX.GetBool(CameraOffsetKey, true);
        set => KOVA_PlayerPrefsX.SetBool(CameraOffsetKey, value);
    }

    public static bool CameraLookBack
    {
        get => KOVA_PlayerPrefsX.GetBool(CameraLookBackKey, true);
        set => KOVA_PlayerPrefsX.SetBool(CameraLookBackKey, value);
    }

    public static bool PostProcessing
    {
        get => KOVA_PlayerPrefsX.GetBool(PostProcessingKey, Defaults.defaultPP);
        set => KOVA_PlayerPrefsX.SetBool(PostProcessingKey, value);
    }

    public static bool Shadows
    {
        get => KOVA_PlayerPrefsX.GetBool(ShadowsKey, Defaults.defaultShadows);
        set => KOVA_PlayerPrefsX.SetBool(ShadowsKey, value);
    }

    private static MZ_Settings Defaults => MZ_Settings.Instance;

    /// <summary>What a scene's manager does first: the stored quality and volume apply, and time and sound run again.</summary>
    public static void ApplyAtSceneStart()
    {
        Quality.Level = GraphicsQuality;
        Time.Scale = Defaults.timeScale;
        AudioListener.Paused = false;
        // Only the master volume is set here; the music volume comes with
        // MZ_QualitySettingsApplier.Check.
        AudioListener.Volume = MasterVolume;
    }
}
