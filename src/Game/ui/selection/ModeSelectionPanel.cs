/*
 * Leads from a mode button to an endless scene. SetModeIndex stores the variant and opens the
 * traffic choice, ChooseTraffic stores the direction and opens the maps, and ChooseMap stores
 * whether it rains and calls LoadModeScene. The three choices are kept in the preferences, not in
 * this component, and all are written before the scene opens.
 */
using TUVA.Core;
using TUVA.Gameplay;
using TUVA.SaveData;
using TUVA.Vehicle;

namespace TUVA.UI.GameMode;

/// <summary>
/// Sets up an endless run in three steps: the variant, the traffic's direction and the map. Each is stored at once.
/// </summary>
public sealed class ModeSelectionPanel : Component
{
    public const int SunnyForestScene = 7;
    public const int RainyForestScene = 8;
    public const int SnowScene = 9;
    public const int DesertScene = 10;

    [Required] public Button UntilCrashBtn = null!;
    [Required] public Button timeAttackBtn = null!;
    [Required] public Button speedBombBtn = null!;
    [Required] public Button freeRideBtn = null!;

    [Required] public SceneObject trafficModeSelection = null!;
    [Required] public Button oneWayBtn = null!;
    [Required] public Button twoWayBtn = null!;

    [Required] public SceneObject mapSelectionPanel = null!;
    [Required] public Button forestSunny = null!;
    [Required] public Button forestRainny = null!;
    [Required] public Button snowy = null!;
    [Required] public Button desert = null!;

    /// <summary>In the order of their stored indices.</summary>
    public Button[] ModeButtons => [UntilCrashBtn, timeAttackBtn, speedBombBtn, freeRideBtn];

    public void SetModeIndex(int index)
    {
        Prefs.SetInt(TUVA_KeyStrings.SelectedModeIndexKey, index);
        trafficModeSelection.SetActive(true);
    }

    public void LoadModeScene(int sceneIndex)
    {
        // The behavior and the game mode are set before the scene opens, and SelectScene has to
        // name the scene before OpenScene is called.
        KOVA.SetBehavior(PresetIndex.Endless);
        PlayerDataManager.Instance?.currentGameMode = PlayerDataManager.GameMode.EndlessRoad;
        MZ_MainMenuManager.Instance?.SelectScene(sceneIndex);
        MZ_MainMenuManager.Instance?.OpenScene();
    }

    protected override void OnEnable() => trafficModeSelection.SetActive(false);

    protected override void OnFirstFrame()
    {
        // The position in ModeButtons is the stored value: UntilCrashBtn 0, timeAttackBtn 1,
        // speedBombBtn 2, freeRideBtn 3. Reordering that array would change the meaning of an
        // index already stored.
        foreach ((var index, var button) in ModeButtons.Index())
        {
            button.Clicked += () => SetModeIndex(index);
        }

        oneWayBtn.Clicked += () => ChooseTraffic(isTwoWay: false);
        twoWayBtn.Clicked += () => ChooseTraffic(isTwoWay: true);
        forestSunny.Clicked += () => ChooseMap(SunnyForestScene);
        forestRainny.Clicked += () => ChooseMap(RainyForestScene);
        snowy.Clicked += () => ChooseMap(SnowScene);
        desert.Clicked += () => ChooseMap(DesertScene);
    }

    private void ChooseTraffic(bool isTwoWay)
    {
        trafficModeSelection.SetActive(false);
        KOVA_PlayerPrefsX.SetBool(TUVA_KeyStrings.trafficModeIndexKey, isTwoWay);
        mapSelectionPanel.SetActive(true);
    }

    private void ChooseMap(int sceneIndex)
    {
        // Written for every map, so that a dry one clears the rain of an earlier choice: scene 8
        // stores true, while 7, 9 and 10 store false.
        KOVA_PlayerPrefsX.SetBool(PlayerHandler.RainKey, sceneIndex == RainyForestScene);
        LoadModeScene(sceneIndex);
    }
}
