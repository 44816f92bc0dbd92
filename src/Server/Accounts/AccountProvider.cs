/*
 * Creates accounts and signs their owners in, answering both with an access token issued for the
 * account's key. The key is the name in lower case, and it identifies the account in the table,
 * the throttle and the token, while the name keeps the case it was created with. Both paths count
 * the attempt with the throttle before any password is hashed or checked. A failed check throws
 * through Refusal, so the steps after it do not run.
 */
using System.Security.Cryptography;
using Microsoft.AspNetCore.Http;
using Microsoft.AspNetCore.Identity;
using TUVA.Server.Http;
using TUVA.Server.Storage;
using static TUVA.Protocol.BackendLimits;

namespace TUVA.Server.Accounts;

/// <summary>Accounts with a name and a password. Names that differ only in case are the same account.</summary>
internal sealed class AccountProvider(
    Database database, TokenStore tokens, SignInThrottle throttle, IPasswordHasher<string> hasher)
{
    /// <summary>
    /// An ill-formed name, an unknown name and a wrong password share this text, so the answer does
    /// not tell which it was.
    /// </summary>
    private const string WrongCredentials = "Wrong name or password.";

    /// <summary>What a name without an account is checked against, so that its answer takes as long as a known name's.</summary>
    private readonly Lazy<string> stranger = new(() => hasher.HashPassword("", RandomNumberGenerator.GetHexString(16)));

    public async Task<AccessToken> Create(AccountCredentials credentials, string address)
    {
        (var name, var password) = credentials;
        Refusal.Unless(
            IsValidName(name), $"A name has {ShortestAccountName} to {LongestAccountName} letters, digits, dots, dashes or _.");
        Refusal.Unless(IsValidPassword(password), $"A password has {ShortestPassword} to {LongestPassword} characters.");
        await throttle.CountAddress(address);

        var key = name.ToLowerInvariant();
        // The insert itself decides whether the name is free. Of two simultaneous requests for
        // "Ann" and "ANN", both with the key "ann", one adds a row and the other adds none and
        // gets the 409.
        var added = await database.Execute(
            "INSERT INTO accounts (name_key, name, password_hash) VALUES (@key, @name, @hash) ON CONFLICT DO NOTHING",
            new { key, name, hash = hasher.HashPassword(key, password) });
        Refusal.Unless(added == 1, "That name is taken.", StatusCodes.Status409Conflict);
        return await IssueToken(key, name);
    }

    public async Task<AccessToken> SignIn(AccountCredentials credentials, string address)
    {
        await throttle.CountAddress(address);
        Refusal.Unless(IsValidName(credentials.Name), WrongCredentials, StatusCodes.Status401Unauthorized);
        var key = credentials.Name.ToLowerInvariant();
        await throttle.CountAttempt(key, address);

        (var name, var hash) = await database.Find<(string, string?)>(
            "SELECT name, password_hash FROM accounts WHERE name_key = @key", new { key });
        // A password of impossible length is swapped for an empty one, so that a verification
        // still runs; the length test below then refuses it.
        var password = IsValidPassword(credentials.Password) ? credentials.Password : "";
        var isMatch = hasher.VerifyHashedPassword(key, hash ?? stranger.Value, password) != PasswordVerificationResult.Failed;
        // A match alone is not enough: without an account, the password was compared with the
        // stranger's hash.
        Refusal.Unless(
            isMatch && hash is not null && password.Length > 0, WrongCredentials, StatusCodes.Status401Unauthorized);

        // Reached only after a success, so failed attempts stay counted.
        await throttle.Forgive(key, address);
        return await IssueToken(key, name);
    }

    private static bool IsValidName(string name) =>
        name.Length is >= ShortestAccountName and <= LongestAccountName && Identifiers.IsPlain(name);

    private static bool IsValidPassword(string password) => password.Length is >= ShortestPassword and <= LongestPassword;

    private async Task<AccessToken> IssueToken(string key, string name)
    {
        (var text, var expiry) = await tokens.Issue(TokenKind.Access, key);
        return new AccessToken(text, name, expiry);
    }
}
