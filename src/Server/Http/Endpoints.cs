/*
 * Connects the backend's routes to the stores and account services that do the work. Map registers
 * them all once, while the server is being built; the framework then fills each handler's
 * parameters from the route, the query, the body and the registered services. Handlers check their
 * input first and call a store last, so a refused request changes no stored data. A Caller
 * parameter, even an unused one, is what makes a route require a login.
 */
using System.Text;
using Microsoft.AspNetCore.Builder;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Routing;
using TUVA.Server.Accounts;
using TUVA.Server.Storage;
using static TUVA.Protocol.BackendLimits;

namespace TUVA.Server.Http;

/// <summary>Every address that the backend answers, with the checks on what is sent to it.</summary>
internal static class Endpoints
{
    /// <summary>What answers a GET answers a HEAD too, with the same status and headers.</summary>
    private static readonly string[] Reads = [HttpMethods.Get, HttpMethods.Head];

    public static void Map(IEndpointRouteBuilder routes)
    {
        routes.MapMethods("/", Reads, FrontPage);
        routes.MapGet(SharedAddress.ProofRoute, ProveOwner);
        MapAccounts(routes);
        MapLogins(routes);
        // The discarded Caller is there for its binding, which refuses requests without a session.
        routes.MapMethods(BackendRoutes.TitleData, Reads, (Caller _, ServerSettings settings) => settings.TitleData);
        routes.MapPut(BackendRoutes.DisplayName, SetDisplayName);
        // The placeholder must match the handler's parameter name, as that is how the framework
        // finds the value in the route.
        routes.MapMethods(BackendRoutes.UserData("{playerId}"), Reads, ReadUserData);
        routes.MapPatch(BackendRoutes.UserData("{playerId}"), WriteUserData);
        routes.MapPost(BackendRoutes.Statistics, SubmitStatistic);
        routes.MapMethods(BackendRoutes.Leaderboard("{statistic}"), Reads, ReadLeaderboard);
        routes.MapMethods(BackendRoutes.LeaderboardAroundPlayer("{statistic}"), Reads, ReadAroundPlayer);
    }

    /// <summary>Also the health check of whoever runs the server: it answers 200 only while the database does.</summary>
    private static async Task<IResult> FrontPage(Database database, CancellationToken aborted) =>
        await database.IsReachable(aborted)
            ? Results.Text($"TUVA Drive {ServerSettings.Version}\n")
            : Results.Text("The database cannot be reached.\n", statusCode: StatusCodes.Status503ServiceUnavailable);

    /// <summary>Answers only on a server that a game hosts for its user; see <see cref="SharedAddress"/>.</summary>
    private static string ProveOwner(string challenge, ServerSettings settings, HttpContext context)
    {
        Refusal.Unless(settings.OwnerSecret is not null, "This server is nobody's own.", StatusCodes.Status404NotFound);
        Refusal.Unless(challenge.Length is > 0 and <= LongestKey, "A challenge has 1 to 64 characters.");
        // The answer is made from the port this connection arrived on as well as the challenge, so
        // it differs from port to port.
        return SharedAddress.Answer(settings.OwnerSecret, context.Connection.LocalPort, challenge);
    }

    private static void MapAccounts(IEndpointRouteBuilder routes)
    {
        routes.MapPost(BackendRoutes.CreateAccount, (AccountCredentials body, AccountProvider accounts, HttpContext context) =>
            accounts.Create(body, AddressOf(context)));
        routes.MapPost(BackendRoutes.SignIn, (AccountCredentials body, AccountProvider accounts, HttpContext context) =>
            accounts.SignIn(body, AddressOf(context)));
        // Reads the token from the header itself, since binding a Caller would refuse every token
        // but a session's.
        routes.MapPost(
            BackendRoutes.SignOut, (TokenStore tokens, HttpContext context) => tokens.Revoke(Caller.BearerToken(context)));
    }

    private static void MapLogins(IEndpointRouteBuilder routes)
    {
        routes.MapPost(
            BackendRoutes.DeviceLogin,
            (LoginRequest body, Logins logins, RequestLimits limits, HttpContext context) =>
            {
                // Taken before the login starts, so a refused request neither looks up nor creates
                // a player.
                limits.DeviceLogins.Take(context.Connection.RemoteIpAddress);
                return logins.WithDevice(body);
            });
        routes.MapPost(BackendRoutes.SocialLogin, (LoginRequest body, Logins logins) => logins.WithAccessToken(body));
        routes.MapPost(BackendRoutes.PlatformLogin, (LoginRequest body, Logins logins) => logins.WithIdentityToken(body));
    }

    private static async Task<DisplayNameUpdate> SetDisplayName(Caller caller, DisplayNameUpdate body, PlayerStore players)
    {
        var name = PlainText.Line(body.DisplayName, int.MaxValue);
        // The length is checked on what Line returned, not on what was sent. That same text is
        // stored and sent back, so the client learns the name as it was kept.
        Refusal.Unless(name.Length is > 0 and <= LongestDisplayName, $"A display name has 1 to {LongestDisplayName} characters.");
        await players.SetDisplayName(caller.PlayerId, name);
        return new DisplayNameUpdate(name);
    }

    private static Task<Dictionary<string, string>> ReadUserData(Caller caller, string playerId, PlayerStore players)
    {
        // The id in the route is the client's choice, so it must be compared with the session's
        // before any data is read.
        caller.MustBe(playerId);
        return players.ReadData(playerId);
    }

    private static Task WriteUserData(
        Caller caller,
        string playerId,
        Dictionary<string, string> body,
        PlayerStore players,
        RequestLimits limits,
        HttpContext context)
    {
        caller.MustBe(playerId);
        Refusal.Unless(body.Count <= UserDataEntries, $"A player has at most {UserDataEntries} entries.");
        // Starts at a fixed overhead, so that many tiny writes are charged for more than their few
        // bytes. An entry "color" with the value "né" adds 5 for the key and 3 for the value in
        // UTF-8.
        long bytes = RequestLimits.WriteOverheadBytes;
        foreach ((var key, var value) in body)
        {
            // Called only for its check; the key is stored as it was sent.
            Identifiers.Key(key);
            // The pattern also refuses null, which a JSON body can hold although the dictionary's
            // type says otherwise.
            Refusal.Unless(
                value is { Length: <= LongestUserDataValue } && !value.Contains('\0'),
                $"A value is a text of at most {LongestUserDataValue} characters.");
            bytes += key.Length + Encoding.UTF8.GetByteCount(value);
        }

        // Charged once every entry has passed and before anything is written: a malformed body
        // costs nothing, and a body over the allowance is not stored.
        limits.UserDataBytes.Take(context.Connection.RemoteIpAddress, bytes);
        return players.WriteData(playerId, body);
    }

    private static Task SubmitStatistic(Caller caller, StatisticUpdate body, LeaderboardStore boards)
    {
        Identifiers.Key(body.Name);
        // The player comes from the session and not from the body, so a score can be submitted
        // only for oneself.
        return boards.Submit(caller.PlayerId, body);
    }

    private static Task<LeaderboardEntry[]> ReadLeaderboard(
        Caller _, string statistic, int start, int count, LeaderboardStore boards)
    {
        Refusal.Unless(start >= 0, "Positions start at 0.");
        return boards.Page(Identifiers.Key(statistic), start, PageSize(count));
    }

    private static Task<LeaderboardEntry[]> ReadAroundPlayer(
        Caller caller, string statistic, int count, LeaderboardStore boards) =>
        boards.AroundPlayer(Identifiers.Key(statistic), caller.PlayerId, PageSize(count));

    /// <summary>
    /// Refuses a size out of range instead of trimming it, so a client never mistakes a shortened
    /// page for the end of the board.
    /// </summary>
    private static int PageSize(int count)
    {
        Refusal.Unless(count is > 0 and <= LeaderboardPage, $"A page has 1 to {LeaderboardPage} entries.");
        return count;
    }

    /// <summary>
    /// Sign-in attempts are counted under this text. When trusted proxies are set, the
    /// forwarded-headers middleware has already put the client's address in place of the proxy's.
    /// </summary>
    private static string AddressOf(HttpContext context) => context.Connection.RemoteIpAddress?.ToString() ?? "";
}
