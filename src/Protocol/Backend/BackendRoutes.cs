namespace TUVA.Protocol;

/// <summary>The backend's addresses, relative to the server's. Bodies are JSON; tokens travel as bearer tokens.</summary>
public static class BackendRoutes
{
    /// <summary>HTTP on TCP and rooms on UDP share the number.</summary>
    public const int DefaultPort = 7450;

    public const string CreateAccount = "accounts";
    public const string SignIn = "accounts/sign-in";
    public const string SignOut = "accounts/sign-out";
    public const string DeviceLogin = "login/device";
    public const string SocialLogin = "login/social";
    public const string PlatformLogin = "login/platform";
    public const string TitleData = "title-data";
    public const string DisplayName = "me/display-name";
    public const string Statistics = "me/statistics";

    public static string UserData(string playerId) => $"players/{playerId}/data";

    public static string Leaderboard(string statistic) => $"leaderboards/{statistic}";

    public static string LeaderboardAroundPlayer(string statistic) => $"leaderboards/{statistic}/around-me";
}
