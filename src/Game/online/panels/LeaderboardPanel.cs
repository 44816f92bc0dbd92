/*
 * Opening the panel or clicking a tab picks a mode and asks the backend for its board, unless
 * there is no connection or no signed-in player. The answer fills the existing row objects, and
 * one of three parts is shown: the rows, the loading text or a warning. Requests are numbered,
 * since the player can change tabs faster than answers arrive. A loaded board is kept while the
 * panel is closed and shown again without a request, as long as the account is the same and
 * nothing stands in the way.
 */
using TUVA.Online;
using TUVA.Protocol;
using TUVA.SaveData;
using TUVA.Services;
using TUVA.Utils;
using Mode = TUVA.Core.EndlessModeManager.Mode;

namespace TUVA.UI;

/// <summary>Shows the best twenty of one endless variant, to a player who is signed in.</summary>
public sealed class LeaderboardPanel : Component
{
    public const int RowCount = 20;

    private const string SignInWarning =
        "You must log in to your TUVA Drive account to see the leaderboards. Please log in on the DATA page of the settings.";
    private const string ConnectionWarning = "Could not connect to the leaderboard. Please check your internet connection.";

    /// <summary>Its children are the rows.</summary>
    [Required] public SceneObject rowContent = null!;

    [Required] public Label warningText = null!;
    [Required] public Label loadingText = null!;
    [Required] public Button btn_UntilCrash = null!;
    [Required] public Button btn_speedBomb = null!;
    [Required] public Button btn_timeAttack = null!;

    /// <summary>The plate of the chosen tab.</summary>
    [Required] public Sprite sp_PositiveBtn = null!;

    /// <summary>The plate of the other tabs.</summary>
    [Required] public Sprite sp_NegativeBtn = null!;

    /// <summary>
    /// True only while the rows hold the answer to the latest request; it drops to false as soon as
    /// another is made, so a failed one is tried again at the next opening.
    /// </summary>
    private bool hasLoadedContent;

    /// <summary>Whose row the loaded board marks. After a change of account it has to be fetched again.</summary>
    private string? markedPlayerId;

    /// <summary>
    /// Remembered while the panel is closed, so that it opens again on the same tab.
    /// </summary>
    private Mode selectedModeLeaderboard = Mode.UntilCrash;

    /// <summary>Counts the requests, so that the answer to any but the latest can be dropped.</summary>
    private int latestRequest;

    /// <summary>
    /// Built anew at each use, because it reads the button fields, which an initializer of this
    /// object could not do. A mode needs an entry here to have a board.
    /// </summary>
    private (Mode Mode, Button Button, string Statistic)[] Tabs =>
    [
        (Mode.UntilCrash, btn_UntilCrash, TUVA_KeyStrings.untilCrashLeaderboardName),
        (Mode.Bomb, btn_speedBomb, TUVA_KeyStrings.speedBombLeaderboardName),
        (Mode.TimeAttack, btn_timeAttack, TUVA_KeyStrings.timeAttackLeaderboardName),
    ];

    /// <summary>Why no board can be fetched, if none can.</summary>
    private static string? Obstacle =>
        !TUVA_Utils.HasInternetConnection() ? ConnectionWarning
        : CloudManager.Instance is not { IsSignedIn: true } ? SignInWarning
        : null;

    /// <summary>
    /// Only marks the tab; fetching its board is left to GetLeaderboard, and Open does both.
    /// </summary>
    public void SelectMode(Mode mode)
    {
        selectedModeLeaderboard = mode;
        foreach (var tab in Tabs)
        {
            tab.Button.Face?.Sprite = tab.Mode == mode ? sp_PositiveBtn : sp_NegativeBtn;
        }
    }

    public void GetLeaderboard(string leaderboardName)
    {
        // Counted before the check for obstacles, so that a late answer cannot replace a warning
        // either. If tab clicks make requests 4 and 5, the answer to 4 finds latestRequest at 5
        // and is dropped.
        var request = ++latestRequest;
        hasLoadedContent = false;
        if (Obstacle is { } warning)
        {
            Log.Warning("Player was not logged in. So leaderboard cannot be get.");
            Warn(warning);
            return;
        }

        ShowOnly(loadingText.Owner);
        var onBoard = IfStillWanted<LeaderboardEntry[]>(OnLeaderboardGet);
        Backend.GetLeaderboard(leaderboardName, 0, RowCount, onBoard, IfStillWanted<BackendError>(OnError));

        // Wraps a handler so that it runs only for the newest request and while this panel still
        // exists, since an answer can come after either has changed.
        Action<T> IfStillWanted<T>(Action<T> handle) => answer =>
        {
            if (request == latestRequest && this.IsAlive())
            {
                handle(answer);
            }
        };
    }

    public void OnLeaderboardGet(LeaderboardEntry[] entries)
    {
        hasLoadedContent = true;
        markedPlayerId = Backend.PlayerId;
        // Rows are reused, so all are hidden first; otherwise a board of 5 after one of 20 would
        // leave 15 old lines on view.
        foreach (var row in rowContent.Children)
        {
            row.SetActive(false);
        }

        // The number of row objects sets the limit: with 12 children, only the first 12 of 20
        // entries are shown.
        foreach (var (index, entry) in entries.Take(rowContent.Children.Count).Index())
        {
            SpawnUserRow(entry, index);
            Log.Info($"Position: {entry.Position} / CloudID: {entry.PlayerId} "
                + $"/ DisplayName: {entry.DisplayName} / Score: {entry.Value}");
        }

        OpenLeaderboardDataContent();
    }

    /// <summary>
    /// Any backend error ends in the connection warning, while the actual cause goes to the log.
    /// </summary>
    public void OnError(BackendError error)
    {
        CloudManager.OnError(error);
        Warn(ConnectionWarning);
    }

    /// <summary>Fills a row, and tells whether it is the player's own.</summary>
    public bool SpawnUserRow(LeaderboardEntry entry, int index)
    {
        var isOwn = entry.PlayerId == Backend.PlayerId;
        var row = rowContent.Children[index];
        row.SetActive(true);
        // Positions count from 0 and places from 1, so position 0 is shown as place 1.
        row.Get<LeaderboardRow>()?.SetLeaderboardRow(entry.Position + 1, entry.DisplayName, entry.Value, isOwn);
        return isOwn;
    }

    public void OpenLeaderboardDataContent() => ShowOnly(rowContent);

    protected override void OnCreate()
    {
        foreach (var (mode, button, _) in Tabs)
        {
            button.Clicked += () => Open(mode);
        }
    }

    protected override void OnEnable()
    {
        // The signed-in account may have changed while the panel was closed, and the marked row
        // would then belong to someone else.
        if (hasLoadedContent && markedPlayerId == Backend.PlayerId && Obstacle == null)
        {
            OpenLeaderboardDataContent();
        }
        else
        {
            Open(selectedModeLeaderboard);
        }
    }

    private void Open(Mode mode)
    {
        SelectMode(mode);
        // The mode must be in Tabs, as Array.Find gives an empty tuple with a null statistic for
        // one that is not.
        GetLeaderboard(Array.Find(Tabs, tab => tab.Mode == mode).Statistic);
    }

    private void Warn(string warning)
    {
        warningText.Text = warning;
        ShowOnly(warningText.Owner);
    }

    /// <summary>
    /// Expects one of the three parts, and hides the other two; anything else would hide them all.
    /// </summary>
    private void ShowOnly(SceneObject part)
    {
        rowContent.SetActive(part == rowContent);
        warningText.Owner.SetActive(part == warningText.Owner);
        loadingText.Owner.SetActive(part == loadingText.Owner);
    }
}
