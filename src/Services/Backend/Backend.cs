namespace TUVA.Services;

/// <summary>
/// The game backend client of the current world. Every request is answered exactly once, in a later frame and on the main
/// thread, through one of its two callbacks. All but the logins act for the player of the last successful login.
/// </summary>
public static class Backend
{
    public const string TitleId = LoginRequest.DefaultTitleId;

    private const string DeviceIdFile = "device-id";

    /// <summary>The backend's id of the logged-in player, or null.</summary>
    public static string? PlayerId => State.Login?.PlayerId;

    /// <summary>A random identifier of this installation, made on first use and kept in the data folder.</summary>
    public static string DeviceId => State.DeviceId ??= ReadOrMakeDeviceId();

    private static Credentials State => World.Current.Get<Credentials>();

    public static void LoginWithDevice(
        string deviceId, bool createAccount, Action<LoginResult> onResult, Action<BackendError> onError) =>
        LogIn(BackendRoutes.DeviceLogin, new LoginRequest(TitleId, deviceId, createAccount), onResult, onError);

    public static void LoginWithAccessToken(
        string titleId, string accessToken, bool createAccount, Action<LoginResult> onResult, Action<BackendError> onError) =>
        LogIn(BackendRoutes.SocialLogin, new LoginRequest(titleId, accessToken, createAccount), onResult, onError);

    public static void LoginWithIdentityToken(
        string titleId, string identityToken, bool createAccount, Action<LoginResult> onResult, Action<BackendError> onError) =>
        LogIn(BackendRoutes.PlatformLogin, new LoginRequest(titleId, identityToken, createAccount), onResult, onError);

    public static void ForgetCredentials() => State.Login = null;

    public static void GetTitleData(Action<Dictionary<string, string>> onResult, Action<BackendError> onError) =>
        HttpChannel.Current.Send(AsPlayer(HttpMethod.Get, BackendRoutes.TitleData), onResult, onError);

    /// <summary>Answers with the name as it was stored.</summary>
    public static void UpdateDisplayName(string name, Action<string> onResult, Action<BackendError> onError) =>
        HttpChannel.Current.Send<DisplayNameUpdate>(
            AsPlayer(HttpMethod.Put, BackendRoutes.DisplayName, new DisplayNameUpdate(name)),
            stored => onResult(stored.DisplayName),
            onError);

    public static void GetUserData(Action<Dictionary<string, string>> onResult, Action<BackendError> onError) =>
        HttpChannel.Current.Send(AsPlayer(HttpMethod.Get, OwnDataRoute), onResult, onError);

    /// <summary>Adds or replaces the given entries and keeps the others.</summary>
    public static void UpdateUserData(IReadOnlyDictionary<string, string> entries, Action onDone, Action<BackendError> onError) =>
        HttpChannel.Current.Send(AsPlayer(HttpMethod.Patch, OwnDataRoute, entries.ToDictionary()), onDone, onError);

    /// <summary>The statistic keeps the highest value that it was ever sent.</summary>
    public static void UpdateStatistic(string statistic, int value, Action onDone, Action<BackendError> onError) =>
        HttpChannel.Current.Send(
            AsPlayer(HttpMethod.Post, BackendRoutes.Statistics, new StatisticUpdate(statistic, value)), onDone, onError);

    public static void GetLeaderboard(
        string statistic, int start, int count, Action<LeaderboardEntry[]> onResult, Action<BackendError> onError)
    {
        var route = $"{BackendRoutes.Leaderboard(Uri.EscapeDataString(statistic))}?start={start}&count={count}";
        HttpChannel.Current.Send(AsPlayer(HttpMethod.Get, route), onResult, onError);
    }

    /// <summary>Answers with no entries when the player has no such statistic.</summary>
    public static void GetLeaderboardAroundPlayer(
        string statistic, int count, Action<LeaderboardEntry[]> onResult, Action<BackendError> onError)
    {
        var route = $"{BackendRoutes.LeaderboardAroundPlayer(Uri.EscapeDataString(statistic))}?count={count}";
        HttpChannel.Current.Send(AsPlayer(HttpMethod.Get, route), onResult, onError);
    }

    private static string OwnDataRoute => BackendRoutes.UserData(Uri.EscapeDataString(PlayerId ?? "nobody"));

    private static HttpCall AsPlayer(HttpMethod method, string route, object? body = null) =>
        new(method, route, body, State.Login?.SessionToken);

    private static void LogIn(string route, LoginRequest request, Action<LoginResult> onResult, Action<BackendError> onError) =>
        HttpChannel.Current.Send<LoginResult>(
            new HttpCall(HttpMethod.Post, route, request), login => onResult(State.Login = login), onError);

    private static string ReadOrMakeDeviceId()
    {
        var path = Path.Combine(App.DataFolder, DeviceIdFile);
        if (!File.Exists(path) || !Guid.TryParse(File.ReadAllText(path), out var id))
        {
            id = Guid.NewGuid();
            File.WriteAllText(path, id.ToString("N"));
        }

        return id.ToString("N");
    }

    private sealed class Credentials
    {
        public LoginResult? Login { get; set; }

        public string? DeviceId { get; set; }
    }
}
