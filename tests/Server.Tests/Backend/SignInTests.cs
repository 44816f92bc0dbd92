using Microsoft.AspNetCore.Identity;
using Microsoft.Extensions.DependencyInjection;
using TUVA.Protocol;
using static System.Net.Http.HttpMethod;
using static TUVA.Protocol.BackendRoutes;

namespace TUVA.Server.Tests.Backend;

/// <summary>Somebody guesses Ada's password; Ada must still get in, and the answers must not tell names apart.</summary>
public sealed class SignInTests
{
    private const int Guesses = 12;
    private static readonly AccountCredentials Ada = new("Ada", "correct horse");
    private static readonly AccountCredentials Guess = Ada with { Password = "wrong horse" };

    [Theory, OnDatabase(postgres: false), OnDatabase(postgres: true)]
    public async Task A_guesser_is_slowed_while_the_owner_still_signs_in_from_elsewhere(bool postgres)
    {
        await using var backend = await TestBackend.Start(postgres);
        await backend.Send(Post, CreateAccount, Ada);
        var guesser = TestBackend.From("127.0.0.6");

        var answers = await Task.WhenAll(
            Enumerable.Range(0, Guesses).Select(_ => backend.Status(Post, SignIn, Guess, via: guesser)));

        Assert.InRange(answers.Count(status => status == 401), 1, Guesses / 2);
        Assert.All(answers, status => Assert.Contains(status, new[] { 401, 429 }));
        Assert.Equal(429, await backend.Status(Post, SignIn, Ada, via: guesser));
        Assert.Equal(200, await backend.Status(Post, SignIn, Ada, via: TestBackend.From("127.0.0.7")));

        // The guesser may try again only after a wait, and then must wait again; the right password starts afresh.
        backend.TimeAhead = TimeSpan.FromMinutes(10);
        Assert.Equal(401, await backend.Status(Post, SignIn, Guess, via: guesser));
        Assert.Equal(429, await backend.Status(Post, SignIn, Guess, via: guesser));
        backend.TimeAhead += TimeSpan.FromMinutes(10);
        Assert.Equal(200, await backend.Status(Post, SignIn, Ada, via: guesser));
        Assert.Equal(401, await backend.Status(Post, SignIn, Guess, via: guesser));
    }

    [Fact]
    public async Task Behind_a_trusted_proxy_each_forwarded_client_has_its_own_allowance()
    {
        await using var backend = await TestBackend.Start(
            onPostgres: false, setUp: settings => settings.TrustedProxies.Add("127.0.0.1"));
        await backend.Send(Post, CreateAccount, Ada);

        await Task.WhenAll(Enumerable.Range(0, Guesses).Select(_ =>
            backend.Status(Post, SignIn, Guess, forwardedFor: "203.0.113.1")));

        Assert.Equal(429, await backend.Status(Post, SignIn, Ada, forwardedFor: "203.0.113.1"));
        Assert.Equal(200, await backend.Status(Post, SignIn, Ada, forwardedFor: "192.0.2.9, 203.0.113.2"));
    }

    [Fact]
    public async Task Every_sign_in_checks_one_password_hash_whether_or_not_the_name_is_known()
    {
        var hasher = new CountingHasher();
        await using var backend = await TestBackend.Start(
            onPostgres: false, services: services => services.AddSingleton<IPasswordHasher<string>>(hasher));
        await backend.Send(Post, CreateAccount, Ada);
        AccountCredentials[] wrong = [Guess, new("Nobody", "wrong horse"), Ada with { Password = "short" }, new("Eve", "")];

        foreach (var credentials in wrong)
        {
            var before = hasher.Verified;
            Assert.Equal(401, await backend.Status(Post, SignIn, credentials));
            Assert.Equal(before + 1, hasher.Verified);
        }
    }

    private sealed class CountingHasher : PasswordHasher<string>
    {
        private int verified;

        public int Verified => verified;

        public override PasswordVerificationResult VerifyHashedPassword(
            string user, string hashedPassword, string providedPassword)
        {
            Interlocked.Increment(ref verified);
            return base.VerifyHashedPassword(user, hashedPassword, providedPassword);
        }
    }
}
