/*
 * Starts the menu scene in OnFirstFrame, which opens the entry panel, spawns the cars, shows the
 * selected one and copies the player's standing. From then on panels change through OpenMenu,
 * which closes the others and records the new one in activeMenu. Money and race points are copied
 * into fields when events report a change, and OnFrame writes those copies to the labels.
 * OpenScene loads the chosen scene over several frames, and OnFrame moves the loading bar
 * meanwhile. The class shares its state with the showroom and the race options, which are parts of
 * it.
 */
using TUVA.Online;
using TUVA.SaveData;
using TUVA.Saving;
using TUVA.Services;
using TUVA.Utils;

namespace TUVA.UI;

/// <summary>
/// Runs the menu scene: keeps one panel open at a time, shows the player's standing and starts the chosen scene.
/// </summary>
public sealed partial class MZ_MainMenuManager : Component
{
    private const int ShortestName = 4;
    private const int LongestName = 16;
    private const int ProposedNames = 9999;
    private const int TestMoney = 1_000_000;

    /// <summary>Percent.</summary>
    private const float RatePromptChance = 33.4f;

    [Required] public SceneObject mainMenu = null!;
    [Required] public SceneObject loadingMenu = null!;
    [Required] public SceneObject welcomeMenu = null!;
    [Required] public SceneObject loginMenu = null!;
    public SceneObject? carSelectMenu;
    public SceneObject? onlineMenu;
    public SceneObject? creditsMenu;
    public SceneObject? selectionModeMenu;
    public SceneObject? selectionSceneOfflineMenu;
    public SceneObject? settingsMenu;

    /// <summary>The panel that was opened last.</summary>
    public SceneObject? activeMenu;

    public SceneObject? giveStarPanel;
    public SceneObject? updateVersionPanel;
    public SceneObject? nickNamePanel;
    public SceneObject? backPanel;
    public TextField? nickNameInputField;

    /// <summary>The header of a section, with the children "icon" and "panel_text".</summary>
    public SceneObject? panelPresenter;
    public Button? backBtn;
    public Button? settingsBtn;

    /// <summary>The button that leads to the leaderboards.</summary>
    public SceneObject? leaderboard;

    public Label? playerRankText;
    public Label? currencyText;
    public Label? racePointsText;
    public Label? playerNameText;
    public Slider? loadingBar;

    /// <summary>Activated whenever a panel opens.</summary>
    public SceneObject? vehicleRenderCamera;
    public SceneObject? vehicleBackgroundCanvas;
    public SceneObject? generalBackgroundImage;

    /// <summary>
    /// A copy of the stored money for the label, renewed by OnPlayerMoneyChanged; changing it does
    /// not change what the player owns.
    /// </summary>
    public int playerMoney;
    public int racePoints;

    private static MZ_MainMenuManager? instance;

    /// <summary>
    /// Null until OpenScene has started a load; OnFrame reads its progress.
    /// </summary>
    private SceneLoad? async;

    /// <summary>
    /// Kept after the first search and looked up again once the kept manager is gone, for instance
    /// after a change of scene.
    /// </summary>
    public static MZ_MainMenuManager? Instance => instance = instance.OrNull() ?? Scenes.FindFirst<MZ_MainMenuManager>();

    private static Cloud_LoadSaveProcessor? CloudCopy => CloudManager.Instance?.Get<Cloud_LoadSaveProcessor>();

    /// <summary>
    /// Closes every known panel before opening the given one. With null everything is closed, but
    /// activeMenu still names the panel that was open last.
    /// </summary>
    public void OpenMenu(SceneObject? panel)
    {
        // activeMenu is in the list because a panel opened before need not be one of the fields,
        // and would otherwise stay open.
        ReadOnlySpan<SceneObject?> panels =
        [
            mainMenu, carSelectMenu, loginMenu, onlineMenu, settingsMenu, loadingMenu, welcomeMenu, creditsMenu,
            selectionModeMenu, selectionSceneOfflineMenu, activeMenu,
        ];
        foreach (var other in panels)
        {
            other?.SetActive(false);
        }

        if (panel is not null)
        {
            ShowPanel(panel);
        }

        vehicleRenderCamera?.SetActive(true);
        vehicleBackgroundCanvas?.SetActive(true);
        generalBackgroundImage?.SetActive(true);
        // Opening a panel allows the shown car to be driven, provided that controlPlayerVehicle is
        // set; HoldCarOnStand stops disabling its controls from then on.
        controlPlayerVehicleNow |= controlPlayerVehicle;
    }

    /// <summary>
    /// Leaves activeMenu set, so it names the last opened panel even when that is closed.
    /// </summary>
    public void CloseCurrentMenu()
    {
        if (activeMenu is not null)
        {
            Log.Info($"Active menu is : {activeMenu.Name}");
            activeMenu.SetActive(false);
        }
    }

    public void OpenNicknamePanel()
    {
        backPanel?.SetActive(false);
        nickNamePanel?.SetActive(true);
    }

    public void OpenBackBtnPanel()
    {
        nickNamePanel?.SetActive(false);
        backPanel?.SetActive(true);
    }

    /// <summary>
    /// Undoes what a PanelPresenterCreatorButton did: hides the header and brings back the settings
    /// button that it may have hidden.
    /// </summary>
    public void BackButtonClicked()
    {
        if (panelPresenter is { ActiveInTree: true })
        {
            panelPresenter.SetActive(false);
        }

        settingsBtn?.Owner.SetActive(true);
    }

    /// <summary>
    /// Takes names of 4 to 16 characters, both ends included. A rejected name leaves the stored one
    /// and the open panel as they are.
    /// </summary>
    public void SetPlayerName(TextField input)
    {
        if (input.Text.Length < ShortestName)
        {
            MZ_UI_Informer.Instance?.Info("4 CHARACTERS NEEDED AT LEAST");
            return;
        }

        if (input.Text.Length > LongestName)
        {
            MZ_UI_Informer.Instance?.Info("CANNOT BE HIGHER THAN 16 CHARACTERS");
            return;
        }

        MZ_API.SetPlayerName(input.Text);
        // Sends the name as MZ_API returns it after storing, not the raw text of the field.
        CloudManager.Instance?.ChangeUsername(MZ_API.GetPlayerName());
        OpenMenu(loginMenu);
    }

    public void SelectScene(int index) => MZ_API.SetScene(index);

    public void OpenScene(int index)
    {
        SelectScene(index);
        OpenScene();
    }

    /// <summary>Loads the selected scene behind the loading panel.</summary>
    public void OpenScene()
    {
        async = Scenes.LoadOverFrames(MZ_API.GetScene());
        // Without a started load the current panel stays, so the player is not left behind a
        // loading panel that never ends.
        if (async is not null)
        {
            OpenMenu(loadingMenu);
        }
    }

    /// <summary>Signs out too, or the new game's first upload would replace the copy on the server.</summary>
    public void DeletePlayerPrefs()
    {
        SocialSignIn.LogOut();
        MZ_API.Delete();
        // Loading the scene anew runs OnFirstFrame again, which builds panels, cars and standing
        // from the emptied save.
        Scenes.Load(Scenes.Active.BuildIndex);
    }

    public void Quit()
    {
        // Written before quitting so that changed preferences reach the disk.
        Prefs.Save();
        App.Quit();
    }

    public void AddMoneyForTest() => MZ_API.AddMoney(TestMoney);

    public void OpenURL(string url) => App.OpenLink(url);

    public void OnPlayerMoneyChanged() => playerMoney = MZ_API.GetMoney();

    protected override void OnCreate()
    {
        StoredOptions.ApplyAtSceneStart();
        if (leaderboard is not null && !MZ_Settings.Instance.useLeaderboard)
        {
            Log.Warning("You're not using the leaderboard, but leaderboard UI button in the main menu is enabled. "
                + "You may want to disable or delete the gameobject. If you want to use the leaderboard features, "
                + "enable it in the MZ_Settings. More info can be found in the documentation.");
        }
    }

    /// <summary>
    /// Each subscription here needs its counterpart in OnDisable; otherwise the objects that
    /// outlive the menu would go on calling it, and enabling it again would make the handlers run
    /// twice.
    /// </summary>
    protected override void OnEnable()
    {
        MZ_API.OnPlayerMoneyChanged += OnPlayerMoneyChanged;
        // A sign-in refreshes the showroom without storing a car that is merely being looked at.
        CloudManager.Instance?.onFacebookLogin += SelectCarWithoutSaving;
        CloudCopy?.onLoadingFinished += ShowDownloadedSave;
        if (TUVA_Utils.GetSavingWrapper() is { } saving)
        {
            saving.loadAction += CopyStanding;
            saving.saveAction += OnPlayerMoneyChanged;
        }
    }

    protected override void OnDisable()
    {
        MZ_API.OnPlayerMoneyChanged -= OnPlayerMoneyChanged;
        CloudManager.Instance?.onFacebookLogin -= SelectCarWithoutSaving;
        CloudCopy?.onLoadingFinished -= ShowDownloadedSave;
        if (SavingWrapper.Instance is { } saving)
        {
            saving.loadAction -= CopyStanding;
            saving.saveAction -= OnPlayerMoneyChanged;
        }
    }

    /// <summary>
    /// The order matters: the index is read before SpawnPlayer uses it, and the cars exist before
    /// one is shown. CopyStanding follows SpawnPlayer.
    /// </summary>
    protected override void OnFirstFrame()
    {
        Physics.Gravity = TUVA_KeyValues.defaultGravityValue;
        CloudManager.Instance?.OnMainMenuLoaded();
        OpenEntryPanel();
        backBtn?.Clicked += BackButtonClicked;
        currentPlayerCarIndex = MZ_API.GetVehicle();
        PrimeSelectors();
        CreateCars();
        SpawnPlayer();
        CopyStanding();
        OfferRating();
    }

    protected override void OnFrame()
    {
        currencyText?.Set($"$ {playerMoney}");
        // Points from 1 up get a plus sign, zero gets none and a negative number brings its own:
        // +12, 0, -3.
        racePointsText?.Set($"{(racePoints >= 1 ? "+" : "")}{racePoints} POINTS");
        playerNameText?.Text = MZ_API.GetPlayerName();
        ShowStats();
        if (async is { IsDone: false })
        {
            loadingBar?.Value = async.Progress;
        }
    }

    /// <summary>
    /// The prompt needs the first key at 1 and the second at 0, and comes up by chance even then. A
    /// missing first key is set to 0 at the end, so the first visit never prompts.
    /// </summary>
    private static void OfferRating()
    {
        if (Prefs.GetInt(TUVA_KeyStrings.openingStarPanelKey) == 1 && Prefs.GetInt(TUVA_KeyStrings.LinkOpenedKey) == 0)
        {
            TUVA_Utils.OpenStarPanelWithChance(RatePromptChance);
        }

        if (!Prefs.Has(TUVA_KeyStrings.openingStarPanelKey))
        {
            Prefs.SetInt(TUVA_KeyStrings.openingStarPanelKey, 0);
        }
    }

    private void ShowPanel(SceneObject panel)
    {
        panel.SetActive(true);
        activeMenu = panel;
        Log.Info($"Active menu is : {panel.Name}");
        // Entering the car panel refreshes the showroom, so price, buttons and customization match
        // the stored state.
        if (panel == carSelectMenu)
        {
            SpawnPlayer();
        }
        else if (panel == mainMenu)
        {
            // A new player has answered the login panel on the way here, and is not to be asked again after the first race.
            ShowHideController.Instance?.isFirstLogin = false;
        }
    }

    /// <summary>
    /// Picks the panel that greets the player: welcome in the first game, login while it is still
    /// due, the main panel otherwise. The name field gets a made-up name such as Player 42 in the
    /// first game and the stored name later.
    /// </summary>
    private void OpenEntryPanel()
    {
        var proposal = MZ_API.GetPlayerName();
        if (MZ_API.IsFirstGameplay())
        {
            OpenMenu(welcomeMenu);
            proposal = $"Player {Rng.Range(0, ProposedNames)}";
        }
        else if (ShowHideController.Instance is { isFirstLogin: true } login)
        {
            // Cleared before the panel opens, so the next start of the menu goes straight to the
            // main panel while the controller lives.
            login.isFirstLogin = false;
            Log.Info("Login menu opened, is first login true.");
            OpenMenu(loginMenu);
        }
        else
        {
            Log.Info("main menu opened, is first login false.");
            OpenMenu(mainMenu);
        }

        nickNameInputField?.SetQuietly(proposal);
    }

    /// <summary>
    /// A downloaded save can hold other money, points and another selected car, so the copies and
    /// the showroom are both renewed. ShowCar sets the index first, as SpawnPlayer would otherwise
    /// show the car viewed before.
    /// </summary>
    private void ShowDownloadedSave()
    {
        CopyStanding();
        ShowCar(MZ_API.GetVehicle());
    }

    private void CopyStanding()
    {
        OnPlayerMoneyChanged();
        racePoints = MZ_API.GetRacePoints();
    }
}
