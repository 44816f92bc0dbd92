using TUVA.Core;
using TUVA.Protocol;
using TUVA.SaveData;
using TUVA.Services;
using TUVA.UI;
using TUVA.Utils;

namespace TUVA.Online;

/// <summary>The game's side of the backend: logins, best scores, ranks, the display name and the version check.</summary>
public sealed class CloudManager : Component
{
    private const string RaceStatistic = "RacingScore";
    private const string UsernameUpdatedKey = "wasUsernameUpdated";

    public string TitleId = Backend.TitleId;

    /// <summary>The backend's identifier of the device's own account, once that has logged in.</summary>
    public string cloudDeviceID = "null";

    /// <summary>Set by the first login with an account, and not cleared by logging out: see <see cref="IsSignedIn"/>.</summary>
    public bool isLoggedIn;

    /// <summary>The device login has succeeded.</summary>
    public bool isLoggedInServer;

    public bool isUsernameUpdated;

    private static CloudManager? instance;

    /// <summary>The player's rank, counted from 1, on each endless board.</summary>
    private readonly Dictionary<string, int> rankData = [];

    private int loginCount;

    /// <summary>Raised at the end of a successful login with the player's account.</summary>
    public event Action? onFacebookLogin;

    public static CloudManager? Instance => instance = instance.OrNull() ?? Scenes.FindFirst<CloudManager>();

    /// <summary>Whether the player is signed in with their account, and the backend knows it.</summary>
    public bool IsSignedIn => isLoggedIn && SocialSignIn.IsLoggedIn;

    /// <summary>Logs a backend error, which changes nothing else.</summary>
    public static void OnError(BackendError error)
    {
        Log.Info("Error while logging in/creating account!");
        Log.Info($"Error : /{error}");
    }

    public bool IsLoggedIn() => isLoggedIn;

    public string GetLeaderboardName() => RaceStatistic;

    /// <summary>It never creates an account, so it succeeds only for a device that has one.</summary>
    public void LoginWithDeviceID()
    {
        if (!isLoggedIn)
        {
            Backend.LoginWithDevice(Backend.DeviceId, createAccount: false, OnLoginDeviceID_Success, OnError);
        }
    }

    public void LoginWithFacebook() => SocialSignIn.LogIn(["public_profile", "email"], LoginCloudWithFacebook);

    public void LoginCloudWithFacebook()
    {
        if (SocialSignIn.CurrentToken is { } token)
        {
            Backend.LoginWithAccessToken(TitleId, token.Text, createAccount: true, CloudWithFB_LoginSuccess, OnError);
        }
        else
        {
            Log.Error("Facebook login failed. AccessToken is null.");
        }
    }

    public void SendSelectedLeaderboard(string leaderboardNameStr, int score)
    {
        if (IsSignedIn)
        {
            Backend.UpdateStatistic(leaderboardNameStr, score, OnLeaderboardUpdate, OnError);
        }
    }

    public void SendLeaderboard(int score) => Backend.UpdateStatistic(RaceStatistic, score, OnLeaderboardUpdate, OnError);

    public void ChangeUsername(string newUsername)
    {
        if (IsSignedIn)
        {
            Backend.UpdateDisplayName(newUsername, OnDisplayNameUpdateSuccess, OnDisplayNameUpdateFailure);
        }
    }

    public void CheckVersion()
    {
        Backend.GetTitleData(VersionCheck.OnTitleDataReceived, OnError);
        Log.Info("Version checked.");
    }

    public void GetPlayerRank() => Backend.GetLeaderboardAroundPlayer(RaceStatistic, 1, OnGetPlayerRankSuccess, OnError);

    public void GetBombLeaderboardRank() => RequestEndlessRank(TUVA_KeyStrings.speedBombLeaderboardName);

    public void GetUntilCrashLeaderboardRank() => RequestEndlessRank(TUVA_KeyStrings.untilCrashLeaderboardName);

    public void GetTimeAttackLeaderboardRank() => RequestEndlessRank(TUVA_KeyStrings.timeAttackLeaderboardName);

    /// <summary>Shows the best known rank in a menu that has just opened.</summary>
    public void OnMainMenuLoaded()
    {
        if (IsSignedIn && rankData.Count > 0)
        {
            ShowRank(rankData.Values.Min());
        }
    }

    protected override void OnCreate()
    {
        instance = this;
        isUsernameUpdated = Prefs.GetInt(UsernameUpdatedKey) != 0;
        if (!Prefs.Has(UsernameUpdatedKey))
        {
            Prefs.SetInt(UsernameUpdatedKey, 0);
        }
    }

    protected override void OnFirstFrame() => LoginWithDeviceID();

    private static void ShowRank(int rank) => MZ_MainMenuManager.Instance?.playerRankText?.Text = $"{rank}";

    private static void OnDisplayNameUpdateFailure(BackendError error) =>
        Log.Error($"displayName couldnt be updated properly /{error}");

    private static void OnGetPlayerRankSuccess(LeaderboardEntry[] entries)
    {
        if (entries is [var own, ..])
        {
            Log.Info($"Player's Rank: {own.Position + 1}");
            Log.Info($"Player's Score: {own.Value}");
            ShowRank(own.Position + 1);
        }
    }

    private void OnLoginDeviceID_Success(LoginResult result)
    {
        // The identifier is all it takes to log in as this device, so the log shows only its end.
        Log.Info($"Player logged in cloud with ...{Backend.DeviceId[^4..]} device ID successfully!");
        isLoggedInServer = true;
        cloudDeviceID = result.PlayerId;
        if (loginCount < 2)
        {
            CheckVersion();
        }
    }

    private void CloudWithFB_LoginSuccess(LoginResult result)
    {
        Log.Info("Successfully logged in to FACEBOOK!");
        isLoggedIn = true;
        loginCount++;
        rankData.Clear();
        if (TUVA_Utils.GetPlayerDataManager() is { } player)
        {
            SendBestScores(player.GetPlayerData());
            player.currentLoginType = PlayerDataManager.LoginType.Facebook;
        }

        if (Prefs.GetInt(UsernameUpdatedKey) == 0 && !string.IsNullOrWhiteSpace(MZ_API.GetPlayerName()))
        {
            ChangeUsername(MZ_API.GetPlayerName());
        }

        if (loginCount <= 1)
        {
            CheckVersion();
        }

        GetBombLeaderboardRank();
        GetUntilCrashLeaderboardRank();
        GetTimeAttackLeaderboardRank();
        onFacebookLogin?.Invoke();
    }

    private void SendBestScores(MZ_SaveData record)
    {
        SendSelectedLeaderboard(TUVA_KeyStrings.untilCrashLeaderboardName, Maths.FloorToInt(record.untilCrashScore));
        SendSelectedLeaderboard(TUVA_KeyStrings.speedBombLeaderboardName, Maths.FloorToInt(record.speedBombScore));
        SendSelectedLeaderboard(TUVA_KeyStrings.timeAttackLeaderboardName, Maths.FloorToInt(record.timeAttackScore));
    }

    private void RequestEndlessRank(string statistic) =>
        Backend.GetLeaderboardAroundPlayer(statistic, 1, entries => OnEndlessRank(statistic, entries), OnError);

    private void OnEndlessRank(string statistic, LeaderboardEntry[] entries)
    {
        if (entries is [var own, ..])
        {
            rankData[statistic] = own.Position + 1;
            ShowRank(rankData.Values.Min());
        }
    }

    private void OnLeaderboardUpdate()
    {
        Log.Info("Leaderboard updated successfully!");
        GetPlayerRank();
    }

    private void OnDisplayNameUpdateSuccess(string displayName)
    {
        Log.Info($"DisplayName updated successfully {displayName}");
        Prefs.SetInt(UsernameUpdatedKey, 1);
        isUsernameUpdated = true;
    }
}
