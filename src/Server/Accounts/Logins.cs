using Microsoft.AspNetCore.Http;
using TUVA.Server.Http;
using TUVA.Server.Storage;

namespace TUVA.Server.Accounts;

/// <summary>The three ways to become a player of the backend, each ending in a session token.</summary>
internal sealed class Logins(ServerSettings settings, PlayerStore players, TokenStore tokens, PlatformTokenVerifier platform)
{
    /// <summary>A device's identifier is all it takes to log in as that device, so it is stored hashed like any secret.</summary>
    public Task<LoginResult> WithDevice(LoginRequest request) => Open(request, "device", TokenStore.Hash(request.Credential));

    public async Task<LoginResult> WithAccessToken(LoginRequest request) =>
        await Open(
            request, "social", await tokens.FindSubject(TokenKind.Access, request.Credential), endsWith: request.Credential);

    public Task<LoginResult> WithIdentityToken(LoginRequest request) =>
        Open(request, "platform", platform.FindUser(request.Credential));

    private async Task<LoginResult> Open(LoginRequest request, string provider, string? user, string? endsWith = null)
    {
        Refusal.Unless(request.TitleId == settings.TitleId, "This server does not host that title.");
        Refusal.Unless(request.Credential.Length is > 0 and <= BackendLimits.LongestCredential, "The credential is not usable.");
        Refusal.Unless(user is not null, "The token could not be verified.", StatusCodes.Status401Unauthorized);

        var playerId = await players.FindOrCreate($"{provider}:{user}", request.CreateAccount);
        Refusal.Unless(playerId is not null, "There is no account for this login.", StatusCodes.Status404NotFound);
        return new LoginResult(playerId, (await tokens.Issue(TokenKind.Session, playerId, endsWith)).Text);
    }
}
