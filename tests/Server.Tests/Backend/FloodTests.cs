using TUVA.Protocol;
using static System.Net.Http.HttpMethod;
using static TUVA.Protocol.BackendRoutes;
using Entries = System.Collections.Generic.Dictionary<string, string>;

namespace TUVA.Server.Tests.Backend;

/// <summary>One address asks for costly work far faster than a game would; everybody else must not notice.</summary>
public sealed class FloodTests
{
    private const int Flood = 60;

    [Theory, OnDatabase(postgres: false), OnDatabase(postgres: true)]
    public async Task A_flood_of_device_logins_from_one_address_is_refused_and_others_still_log_in(bool postgres)
    {
        await using var backend = await TestBackend.Start(postgres);
        var flooder = TestBackend.From("127.0.0.2");

        var statuses = await Task.WhenAll(
            Enumerable.Range(0, Flood).Select(_ => backend.Status(Post, DeviceLogin, backend.DeviceLogin(), via: flooder)));

        Assert.InRange(statuses.Count(status => status == 200), 1, Flood / 2);
        Assert.All(statuses, status => Assert.Contains(status, new[] { 200, 429 }));
        Assert.Equal(200, await backend.Status(Post, DeviceLogin, backend.DeviceLogin(), via: TestBackend.From("127.0.0.3")));
        Assert.Equal(429, await backend.Status(Post, DeviceLogin, backend.DeviceLogin(), via: flooder));

        backend.TimeAhead = TimeSpan.FromMinutes(1);
        Assert.Equal(200, await backend.Status(Post, DeviceLogin, backend.DeviceLogin(), via: flooder));
    }

    [Theory, OnDatabase(postgres: false), OnDatabase(postgres: true)]
    public async Task A_flood_of_writes_from_one_address_is_refused_and_others_still_write(bool postgres)
    {
        await using var backend = await TestBackend.Start(postgres);
        (var flooder, var honest) = (await backend.NewPlayer(), await backend.NewPlayer());
        var score = new StatisticUpdate("Score", 1);
        var from = TestBackend.From("127.0.0.8");

        var statuses = await Task.WhenAll(Enumerable.Range(0, 4 * Flood).Select(_ =>
            backend.Status(Post, Statistics, score, flooder.SessionToken, from)));

        Assert.Contains(429, statuses);
        Assert.Equal(200, await backend.Status(Post, Statistics, score, honest.SessionToken, TestBackend.From("127.0.0.9")));
        Assert.Equal(429, await backend.Status(Put, DisplayName, new DisplayNameUpdate("Flo"), flooder.SessionToken, from));
        Assert.Equal(200, await backend.Status(Get, TitleData, token: flooder.SessionToken, via: from));
    }

    [Fact]
    public async Task Forwarded_addresses_are_not_believed_unless_their_proxy_is_trusted()
    {
        await using var plain = await TestBackend.Start(onPostgres: false);
        await using var proxied =
            await TestBackend.Start(onPostgres: false, setUp: settings => settings.TrustedProxies.Add("127.0.0.0/8"));

        // Behind no trusted proxy each made-up address is the sender's own; behind one, each is a client of its own.
        var faked = await Task.WhenAll(Enumerable.Range(0, Flood).Select(i =>
            plain.Status(Post, DeviceLogin, plain.DeviceLogin(), forwardedFor: $"198.51.100.{i}")));
        var forwarded = await Task.WhenAll(Enumerable.Range(0, Flood).Select(i =>
            proxied.Status(Post, DeviceLogin, proxied.DeviceLogin(), forwardedFor: $"198.51.100.{i}")));

        Assert.Contains(429, faked);
        Assert.All(forwarded, status => Assert.Equal(200, status));
    }

    [Theory, OnDatabase(postgres: false), OnDatabase(postgres: true)]
    public async Task Uploads_are_bounded_in_bytes_per_address_and_per_player(bool postgres)
    {
        await using var backend = await TestBackend.Start(postgres);
        var flooder = TestBackend.From("127.0.0.4");
        var largest = new string('x', BackendLimits.LongestUserDataValue);

        // 40 uploads of the largest value from one address: ten megabytes, at loopback speed.
        var player = await backend.NewPlayer();
        var uploads = new List<int>();
        for (var i = 0; i < 40; i++)
        {
            uploads.Add(await backend.Status(
                Patch, UserData(player.PlayerId), new Entries { ["SaveData"] = largest }, player.SessionToken, flooder));
        }

        Assert.InRange(uploads.Count(status => status == 200), 1, 4 * BackendLimits.RequestBytes / largest.Length);
        Assert.Contains(429, uploads);

        // Another address is not held back, but one player keeps only so much, however many keys it is spread over.
        var hoarder = await backend.NewPlayer();
        var kept = new List<int>();
        foreach (var key in new[] { "a", "b", "c", "d", "e", "f" })
        {
            var entry = new Entries { [key] = largest };
            kept.Add(await backend.Status(
                Patch, UserData(hoarder.PlayerId), entry, hoarder.SessionToken, TestBackend.From("127.0.0.5")));
        }

        Assert.Equal(BackendLimits.UserDataBytes / largest.Length, kept.Count(status => status == 200));
        Assert.All(kept.SkipWhile(status => status == 200), status => Assert.Equal(400, status));
        var stored = await backend.Ask<Entries>(Get, UserData(hoarder.PlayerId), token: hoarder.SessionToken);
        Assert.Equal(BackendLimits.UserDataBytes, stored.Values.Sum(value => value.Length));
    }
}
