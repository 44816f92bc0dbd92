using System.Buffers.Text;
using System.Security.Cryptography;
using System.Text;
using System.Text.Json;
using TUVA.Protocol;
using TUVA.Server.Storage;
using static System.Net.Http.HttpMethod;
using static TUVA.Protocol.BackendRoutes;

namespace TUVA.Server.Tests.Backend;

public sealed class LoginTests
{
    private static readonly AccountCredentials Ada = new("Ada", "correct horse");

    [Theory, OnDatabase(postgres: false), OnDatabase(postgres: true)]
    public async Task A_device_has_an_account_only_once_it_asked_for_one(bool postgres)
    {
        await using var backend = await TestBackend.Start(postgres);

        Assert.Equal(404, await backend.Status(Post, DeviceLogin, Login("phone", create: false)));
        var first = await backend.Ask<LoginResult>(Post, DeviceLogin, Login("phone"));
        var again = await backend.Ask<LoginResult>(Post, DeviceLogin, Login("phone", create: false));

        Assert.Equal(first.PlayerId, again.PlayerId);
        Assert.Equal(400, await backend.Status(Post, DeviceLogin, Login("phone") with { TitleId = "another game" }));
    }

    [Theory, OnDatabase(postgres: false), OnDatabase(postgres: true)]
    public async Task An_account_is_the_same_player_on_every_backend_of_a_database_and_leaves_no_secret_in_it(bool postgres)
    {
        await using var backend = await TestBackend.Start(postgres);
        var created = await backend.Ask<AccessToken>(Post, CreateAccount, Ada);
        var first = await backend.Ask<LoginResult>(Post, SocialLogin, Login(created.Text));

        await backend.AddServer();
        Assert.Equal(409, await backend.Status(Post, CreateAccount, Ada with { Name = "ADA" }));
        var signedIn = await backend.Ask<AccessToken>(Post, SignIn, Ada with { Name = "ada" });

        Assert.Equal(first.PlayerId, (await backend.Ask<LoginResult>(Post, SocialLogin, Login(signedIn.Text))).PlayerId);
        using var database = new Database(backend.DatabaseLocation);
        var stored = string.Concat(await database.Query<string>(
            "SELECT password_hash FROM accounts UNION SELECT hash || subject || COALESCE(parent_hash, '') FROM tokens"));
        Assert.All([Ada.Password, created.Text, first.SessionToken], secret => Assert.DoesNotContain(secret, stored));
    }

    [Theory, OnDatabase(postgres: false), OnDatabase(postgres: true)]
    public async Task Tokens_end_at_sign_out_and_with_time_and_do_not_stand_in_for_each_other(bool postgres)
    {
        await using var backend = await TestBackend.Start(postgres);
        var access = await backend.Ask<AccessToken>(Post, CreateAccount, Ada);
        var social = await backend.Ask<LoginResult>(Post, SocialLogin, Login(access.Text));
        var device = await backend.NewPlayer();
        Assert.Equal(401, await backend.Status(Get, TitleData, token: access.Text));
        Assert.Equal(401, await backend.Status(Post, SocialLogin, Login(social.SessionToken)));
        Assert.Equal(200, await backend.Status(Get, TitleData, token: social.SessionToken));

        await backend.Send(Post, SignOut, token: access.Text);
        Assert.Equal(401, await backend.Status(Post, SocialLogin, Login(access.Text)));
        Assert.Equal(401, await backend.Status(Get, TitleData, token: social.SessionToken));
        Assert.Equal(200, await backend.Status(Get, TitleData, token: device.SessionToken));

        backend.TimeAhead = TimeSpan.FromDays(8);
        Assert.Equal(401, await backend.Status(Get, TitleData, token: device.SessionToken));
    }

    [Fact]
    public async Task The_platform_login_takes_only_a_token_that_it_can_verify()
    {
        await using var backend = await TestBackend.Start(onPostgres: false);
        using var forger = RSA.Create(2048);
        var platform = TestBackend.PlatformKey;
        var sound = IdentityToken(platform);
        string[] unsound =
        [
            "not a token", "a.b.c", sound[..(sound.LastIndexOf('.') + 1)], IdentityToken(forger),
            IdentityToken(platform, aud: "another game"), IdentityToken(platform, iss: "others"), IdentityToken(platform, exp: 1),
        ];

        Assert.Equal(200, await backend.Status(Post, PlatformLogin, Login(sound)));
        await Assert.AllAsync(unsound, async token => Assert.Equal(401, await backend.Status(Post, PlatformLogin, Login(token))));
    }

    private static LoginRequest Login(string credential, bool create = true) =>
        new(LoginRequest.DefaultTitleId, credential, create);

    private static string IdentityToken(RSA key, string iss = "phones", string aud = "tuva", long exp = long.MaxValue)
    {
        var header = Base64Url.EncodeToString("""{"alg":"RS256"}"""u8);
        var signed =
            $"{header}.{Base64Url.EncodeToString(JsonSerializer.SerializeToUtf8Bytes(new { iss, aud, exp, sub = "ada" }))}";
        var signature = key.SignData(Encoding.UTF8.GetBytes(signed), HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        return $"{signed}.{Base64Url.EncodeToString(signature)}";
    }
}
