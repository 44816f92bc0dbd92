namespace TUVA.Protocol;

/// <summary>The bounds of what the backend accepts. Lengths are in characters.</summary>
public static class BackendLimits
{
    public const int ShortestAccountName = 3;
    public const int LongestAccountName = 24;
    public const int ShortestPassword = 8;
    public const int LongestPassword = 128;
    public const int LongestDisplayName = 32;
    public const int LongestCredential = 4096;
    public const int LongestKey = 64;
    public const int LongestUserDataValue = 256 * 1024;
    public const int UserDataEntries = 16;

    /// <summary>The UTF-8 bytes of all of a player's user data values together.</summary>
    public const int UserDataBytes = 1024 * 1024;
    public const int Statistics = 32;
    public const int LeaderboardPage = 100;
    public const int RequestBytes = 1024 * 1024;
}
