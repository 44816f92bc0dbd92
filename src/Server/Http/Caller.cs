/*
 * Turns a request's bearer token into the player it was issued for. ASP.NET Core calls BindAsync
 * for an endpoint with a Caller parameter, before the endpoint's own code runs, and a token
 * without a session ends there with 401. Endpoints for one player's data then call MustBe, which
 * answers 403 when the ids differ.
 */
using Microsoft.AspNetCore.Http;
using Microsoft.Extensions.DependencyInjection;
using TUVA.Server.Storage;

namespace TUVA.Server.Http;

/// <summary>The logged-in player behind a request. An endpoint that takes one as a parameter refuses everybody else.</summary>
internal sealed record Caller(string PlayerId)
{
    private const string Scheme = "Bearer ";

    public static string BearerToken(HttpContext context)
    {
        var header = context.Request.Headers.Authorization.ToString();
        // A missing header or another scheme gives an empty token, not null.
        return header.StartsWith(Scheme, StringComparison.OrdinalIgnoreCase) ? header[Scheme.Length..] : "";
    }

    public static async ValueTask<Caller?> BindAsync(HttpContext context)
    {
        var tokens = context.RequestServices.GetRequiredService<TokenStore>();
        var playerId = await tokens.FindSubject(TokenKind.Session, BearerToken(context));
        Refusal.Unless(playerId is not null, "You are not logged in.", StatusCodes.Status401Unauthorized);
        return new Caller(playerId);
    }

    public void MustBe(string playerId) =>
        Refusal.Unless(playerId == PlayerId, "That data belongs to another player.", StatusCodes.Status403Forbidden);
}
