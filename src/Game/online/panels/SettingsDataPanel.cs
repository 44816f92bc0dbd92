/*
 * Signing in and out goes through CloudManager and SocialSignIn, and copying through
 * Cloud_LoadSaveProcessor, which is looked up on the same object as CloudManager. A copy button
 * only stores the kind of copy and opens a question; the Yes button then starts that copy and
 * shows a progress text. The processor's events replace this text with the result, which goes away
 * after a short wait. The page listens to those events only while it is enabled.
 */
using TUVA.Online;
using TUVA.Services;

namespace TUVA.UI;

/// <summary>The data page of the settings: signing in and out, and copying the save to the server and back.</summary>
public sealed class SettingsDataPanel : Component
{
    private const string exp_load = "ARE YOU SURE TO LOAD DATA FROM SERVER?";
    private const string exp_save = "ARE YOU SURE TO SAVE DATA TO SERVER?";
    private const float FeedbackSeconds = 2.5f;

    [Required] public Button facebookLoginBtn = null!;
    [Required] public Button facebookLogoutBtn = null!;
    [Required] public Button saveDataBtn = null!;
    [Required] public Button loadDataBtn = null!;
    [Required] public SceneObject dataConfirmationPanel = null!;
    [Required] public Label exp_text = null!;
    [Required] public Button btn_Yes = null!;
    [Required] public Button btn_No = null!;
    [Required] public SceneObject processPanel = null!;
    [Required] public Label processExp = null!;

    /// <summary>For the phone platform's own account, which no build offers yet.</summary>
    public Button? appLoginBtn;

    /// <inheritdoc cref="appLoginBtn"/>
    public Button? appLogoutBtn;

    /// <summary>
    /// Null if no CloudManager was found at creation; the page then acts as if the player were
    /// signed out.
    /// </summary>
    private CloudManager? cloudManager;
    private Cloud_LoadSaveProcessor? loadSaveProcessor;
    /// <summary>
    /// Not null while a result is on view, which GiveFeedback relies on.
    /// </summary>
    private Routine? feedbackRoutine;
    /// <summary>
    /// Set by Ask and read by Copy, since the Yes button serves both questions.
    /// </summary>
    private ProcessType currentProcessType = ProcessType.Save;

    public enum ProcessType
    {
        Load,
        Save,
    }

    /// <summary>
    /// Has to be called after each change of the sign-in, as nothing here watches for one. Copying
    /// is open only to a signed-in player.
    /// </summary>
    public void UpdateButtons()
    {
        Log.Info("Settings data button updated.");
        var isSignedIn = cloudManager is { IsSignedIn: true };
        facebookLogoutBtn.Owner.SetActive(isSignedIn);
        facebookLoginBtn.Owner.SetActive(!isSignedIn);
        saveDataBtn.Interactable = loadDataBtn.Interactable = isSignedIn;
    }

    public void UpdateAppButtons(bool hasAccount)
    {
        appLoginBtn?.Owner.SetActive(!hasAccount);
        appLogoutBtn?.Owner.SetActive(hasAccount);
        Log.Info($"App buttons updated with status: {hasAccount}");
    }

    /// <summary>Takes away the progress or feedback text.</summary>
    public void CloseExpPanel()
    {
        // The pending wait is stopped too, or it would later close a panel that shows a newer
        // text.
        StopRoutine(feedbackRoutine);
        feedbackRoutine = null;
        processPanel.SetActive(false);
    }

    public void OnFacebookLogin() => UpdateButtons();

    public void OnSavingFinished() => GiveFeedback("SAVING FINISHED!");

    public void OnSavingFailed() => GiveFeedback("FAILED TO SAVE DATA!");

    public void OnLoadingFinished() => GiveFeedback("DATA LOADED!");

    public void OnLoadingFailed() => GiveFeedback("FAILED TO LOAD DATA!");

    protected override void OnCreate()
    {
        cloudManager = CloudManager.Instance;
        loadSaveProcessor = cloudManager?.Get<Cloud_LoadSaveProcessor>();
    }

    protected override void OnEnable()
    {
        UpdateButtons();
        // Paired one for one with the removals in OnDisable; without them, each reopening would
        // add another handler and one event would be answered several times.
        cloudManager?.onFacebookLogin += OnFacebookLogin;
        loadSaveProcessor?.onSavingFinished += OnSavingFinished;
        loadSaveProcessor?.onSavingFailed += OnSavingFailed;
        loadSaveProcessor?.onLoadingFinished += OnLoadingFinished;
        loadSaveProcessor?.onLoadingFailed += OnLoadingFailed;
        // Clears whatever an earlier visit left, so the page opens with neither a progress text
        // nor a question.
        CloseExpPanel();
        dataConfirmationPanel.SetActive(false);
    }

    protected override void OnDisable()
    {
        cloudManager?.onFacebookLogin -= OnFacebookLogin;
        loadSaveProcessor?.onSavingFinished -= OnSavingFinished;
        loadSaveProcessor?.onSavingFailed -= OnSavingFailed;
        loadSaveProcessor?.onLoadingFinished -= OnLoadingFinished;
        loadSaveProcessor?.onLoadingFailed -= OnLoadingFailed;
        // A copy that ends while the page is closed gives no feedback, since the handlers are gone
        // by now.
        CloseExpPanel();
    }

    protected override void OnFirstFrame()
    {
        // The buttons are wired here and not in OnEnable, because these handlers are never removed
        // and must be added just once.
        facebookLoginBtn.Clicked += () => cloudManager?.LoginWithFacebook();
        facebookLogoutBtn.Clicked += LogOut;
        saveDataBtn.Clicked += () => Ask(ProcessType.Save, exp_save);
        loadDataBtn.Clicked += () => Ask(ProcessType.Load, exp_load);
        btn_Yes.Clicked += Copy;
        btn_No.Clicked += () => dataConfirmationPanel.SetActive(false);
        appLoginBtn?.Owner.SetActive(false);
        appLogoutBtn?.Owner.SetActive(false);
    }

    private void LogOut()
    {
        SocialSignIn.LogOut();
        // IsSignedIn also asks SocialSignIn, so the buttons change only if the logout comes first.
        UpdateButtons();
    }

    private void Ask(ProcessType process, string question)
    {
        currentProcessType = process;
        exp_text.Text = question;
        dataConfirmationPanel.SetActive(true);
    }

    /// <summary>The progress text goes up first, since a copy can fail at once.</summary>
    private void Copy()
    {
        dataConfirmationPanel.SetActive(false);
        // Ends an earlier feedback before the new progress text appears. It also empties
        // feedbackRoutine, without which the result of this copy could be dropped.
        CloseExpPanel();
        if (currentProcessType == ProcessType.Save)
        {
            Show("SAVING DATA...");
            // The player has just confirmed, so the upload may replace even a copy on the server
            // that is being held.
            loadSaveProcessor?.UploadSaveDataToCloud(chosen: true);
        }
        else
        {
            Show("LOADING DATA...");
            loadSaveProcessor?.GetUserDataFromCloud();
        }
    }

    private void Show(string text)
    {
        processExp.Text = text;
        processPanel.SetActive(true);
    }

    /// <summary>
    /// While one result is on view, a second is dropped rather than queued, because a routine is
    /// started only when none is stored.
    /// </summary>
    private void GiveFeedback(string text) => feedbackRoutine ??= StartRoutine(Feedback(text));

    private IEnumerator<Wait> Feedback(string text)
    {
        Show(text);
        yield return Wait.Seconds(FeedbackSeconds);
        // Also resets feedbackRoutine, which lets the next result be shown.
        CloseExpPanel();
    }
}
