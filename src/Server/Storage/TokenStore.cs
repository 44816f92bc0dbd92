using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;

namespace TUVA.Server.Storage;

/// <summary>Issues random tokens and keeps only their hashes, so that a copy of the database lets nobody in.</summary>
internal sealed class TokenStore(Database database, TimeProvider clock)
{
    private const int TokenBytes = 32;
    private static readonly TimeSpan Lifetime = TimeSpan.FromDays(7);

    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    public static string Hash(string secret) => Convert.ToHexStringLower(SHA256.HashData(Encoding.UTF8.GetBytes(secret)));

    /// <summary>A new token for the subject. It is revoked together with its <paramref name="parent"/>.</summary>
    public async Task<(string Text, DateTimeOffset ExpiresAt)> Issue(TokenKind kind, string subject, string? parent = null)
    {
        var token = Base64Url.EncodeToString(RandomNumberGenerator.GetBytes(TokenBytes));
        var expiry = clock.GetUtcNow() + Lifetime;
        await database.Execute(
            """
            DELETE FROM tokens WHERE expires_at <= @Now;
            INSERT INTO tokens (hash, kind, subject, parent_hash, expires_at) VALUES (@hash, @kind, @subject, @parent, @expiry)
            """,
            new
            {
                Now,
                hash = Hash(token),
                kind = (int)kind,
                subject,
                parent = parent is null ? null : Hash(parent),
                expiry = expiry.ToUnixTimeSeconds(),
            });
        return (token, expiry);
    }

    /// <summary>Whom the token stands for, or null when it is unknown, expired or of another kind.</summary>
    public Task<string?> FindSubject(TokenKind kind, string token) => database.Find<string>(
        "SELECT subject FROM tokens WHERE hash = @hash AND kind = @kind AND expires_at > @Now",
        new { hash = Hash(token), kind = (int)kind, Now });

    public Task Revoke(string token) =>
        database.Execute("DELETE FROM tokens WHERE hash = @hash OR parent_hash = @hash", new { hash = Hash(token) });
}
