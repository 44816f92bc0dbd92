using Microsoft.AspNetCore.Http;
using TUVA.Server.Http;
using TUVA.Server.Storage;

namespace TUVA.Server.Accounts;

/// <summary>
/// Limits password guessing, by account and by address. An attempt is counted before the password is checked, so guesses
/// sent at once gain nothing; and in the database, so neither does spreading them over several backends.
/// </summary>
internal sealed class SignInThrottle(Database database, TimeProvider clock)
{
    private const int AttemptsOnAccount = 8;
    private const int AttemptsFromAddress = 40;
    private const int WindowSeconds = 300;

    public Task CountAddress(string address) => Count($"address:{address}", AttemptsFromAddress);

    public Task CountAccount(string nameKey) => Count($"account:{nameKey}", AttemptsOnAccount);

    /// <summary>The attempt succeeded: the account starts afresh, and the address is not charged for this one.</summary>
    public Task Forgive(string nameKey, string address) => database.Execute(
        """
        DELETE FROM sign_in_attempts WHERE subject = @account;
        UPDATE sign_in_attempts SET attempts = attempts - 1 WHERE subject = @address
        """,
        new { account = $"account:{nameKey}", address = $"address:{address}" });

    private async Task Count(string subject, int allowed)
    {
        var now = clock.GetUtcNow().ToUnixTimeSeconds();
        await database.Execute("DELETE FROM sign_in_attempts WHERE expires_at <= @now", new { now });
        var attempts = await database.Find<int>(
            """
            INSERT INTO sign_in_attempts (subject, attempts, expires_at) VALUES (@subject, 1, @expiry)
            ON CONFLICT (subject) DO UPDATE SET attempts = sign_in_attempts.attempts + 1
            RETURNING attempts
            """,
            new { subject, expiry = now + WindowSeconds });
        Refusal.Unless(
            attempts <= allowed, "Too many attempts. Try again in a few minutes.", StatusCodes.Status429TooManyRequests);
    }
}
