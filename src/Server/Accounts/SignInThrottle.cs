using Microsoft.AspNetCore.Http;
using TUVA.Server.Http;
using TUVA.Server.Storage;

namespace TUVA.Server.Accounts;

/// <summary>
/// Slows password guessing without locking the owner out. Each name is guessed at from each address on its own: a few
/// tries are free, after which each waits twice as long as the one before, up to a few minutes; the owner, signing in
/// from elsewhere, is not slowed at all. An address is also allowed only so many attempts on all names together. Every
/// attempt is counted before the password is checked, so guesses sent at once gain nothing; and in the database, so neither
/// does spreading them over several backends.
/// </summary>
internal sealed class SignInThrottle(Database database, TimeProvider clock)
{
    private const int AttemptsFromAddress = 40;
    private const int AddressWindowSeconds = 300;
    private const int FreeAttempts = 4;

    /// <summary>The longest wait is 2 to this power, in seconds.</summary>
    private const int LongestWaitPower = 8;

    private const int ForgetAfterSeconds = 3600;
    private const string TooMany = "Too many attempts. Try again in a few minutes.";

    private long Now => clock.GetUtcNow().ToUnixTimeSeconds();

    public async Task CountAddress(string address)
    {
        var now = Now;
        await database.Execute("DELETE FROM sign_in_attempts WHERE expires_at <= @now", new { now });
        var attempts = await database.Find<int>(
            """
            INSERT INTO sign_in_attempts (subject, attempts, expires_at) VALUES (@subject, 1, @expiry)
            ON CONFLICT (subject) DO UPDATE SET attempts = sign_in_attempts.attempts + 1
            RETURNING attempts
            """,
            new { subject = AddressSubject(address), expiry = now + AddressWindowSeconds });
        Refusal.Unless(attempts <= AttemptsFromAddress, TooMany, StatusCodes.Status429TooManyRequests);
    }

    /// <summary>Takes the next attempt on the name from the address, or refuses while that pair must wait.</summary>
    public async Task CountAttempt(string nameKey, string address)
    {
        var now = Now;
        await database.Execute("DELETE FROM sign_in_backoff WHERE expires_at <= @now", new { now });
        var taken = await database.Query<int>(
            """
            INSERT INTO sign_in_backoff (subject, attempts, next_at, expires_at) VALUES (@subject, 1, @now, @expiry)
            ON CONFLICT (subject) DO UPDATE SET
                attempts = sign_in_backoff.attempts + 1,
                next_at = @now + CASE
                    WHEN sign_in_backoff.attempts + 1 <= @free THEN 0
                    WHEN sign_in_backoff.attempts + 1 - @free >= @longest THEN 1 << @longest
                    ELSE 1 << (sign_in_backoff.attempts + 1 - @free) END,
                expires_at = @expiry
            WHERE sign_in_backoff.next_at <= @now
            RETURNING attempts
            """,
            new
            {
                subject = PairSubject(nameKey, address),
                now,
                expiry = now + ForgetAfterSeconds,
                free = FreeAttempts,
                longest = LongestWaitPower,
            });
        Refusal.Unless(taken is [_], TooMany, StatusCodes.Status429TooManyRequests);
    }

    /// <summary>The attempt succeeded: the pair starts afresh, and the address is not charged for this one.</summary>
    public Task Forgive(string nameKey, string address) => database.Execute(
        """
        DELETE FROM sign_in_backoff WHERE subject = @pair;
        UPDATE sign_in_attempts SET attempts = attempts - 1 WHERE subject = @address
        """,
        new { pair = PairSubject(nameKey, address), address = AddressSubject(address) });

    private static string AddressSubject(string address) => $"address:{address}";

    private static string PairSubject(string nameKey, string address) => $"{nameKey}@{address}";
}
