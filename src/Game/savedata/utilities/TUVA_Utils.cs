using TUVA.Core;
using TUVA.SaveData;
using TUVA.Saving;
using TUVA.Services;
using TUVA.UI;
using TUVA.Vehicle;

namespace TUVA.Utils;

/// <summary>Lookups of the persistent managers, and small helpers of the game layer.</summary>
public static class TUVA_Utils
{
    public static SavingWrapper? GetSavingWrapper() => SavingWrapper.Instance ?? Search<SavingWrapper>();

    public static LevelDataManager? GetLevelDataManager() => LevelDataManager.Instance ?? Search<LevelDataManager>();

    public static PlayerDataManager? GetPlayerDataManager() => PlayerDataManager.Instance ?? Search<PlayerDataManager>();

    public static MZ_MainMenuManager? GetMainMenuManager() => MZ_MainMenuManager.Instance ?? Search<MZ_MainMenuManager>();

    public static MZ_SaveData? GetPlayerData() => GetPlayerDataManager()?.GetPlayerData();

    public static bool IsRunningOnPC() => !App.IsTouchPlatform;

    /// <summary>Whether there is a way to the server; not whether it answers.</summary>
    public static bool HasInternetConnection() => Network.IsReachable;

    /// <summary>Rolls a chance given in percent.</summary>
    public static bool HasChance(float chance) => Rng.Range(0, 100) < chance;

    public static bool WasPlayerGaveStar() => Prefs.GetInt(TUVA_KeyStrings.LinkOpenedKey) == 1;

    /// <summary>With a chance in percent, asks a player who has not rated the game to do so, as soon as the menu is up.</summary>
    public static bool OpenStarPanelWithChance(float chanceToOpen)
    {
        if (WasPlayerGaveStar() || !HasChance(chanceToOpen))
        {
            return false;
        }

        LevelDataManager.OpenStarPanel();
        if (Scenes.Active.Name == TUVA_KeyStrings.mainMenuSceneName)
        {
            GetMainMenuManager()?.giveStarPanel?.SetActive(true);
        }

        return true;
    }

    /// <summary>Copies a source's template; given a parent, the copy is gathered with that object's other sources.</summary>
    public static AudioSource CreateAudioSource(
        AudioSource audioSource, bool playOnCreation, string audioName, SceneObject? parent)
    {
        var container = parent is null ? null : KOVA_AudioSource.ContainerOf(parent);
        var copy = audioSource.Owner.Instantiate(container, made => made.Get<AudioSource>()!.PlayOnEnable = playOnCreation);
        copy.Name = audioName;
        return copy.Get<AudioSource>()!;
    }

    private static T? Search<T>() where T : Component
    {
        Log.Warning($"{typeof(T).Name} does not initalize its instance yet. Please check out.");
        return Scenes.FindFirst<T>();
    }
}
