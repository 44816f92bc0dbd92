using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text;
using TUVA.Protocol;
using static System.Net.Http.HttpMethod;
using static TUVA.Protocol.BackendRoutes;
using Entries = System.Collections.Generic.Dictionary<string, string>;

namespace TUVA.Server.Tests.Backend;

public sealed class PlayerDataTests
{
    [Theory, OnDatabase(postgres: false), OnDatabase(postgres: true)]
    public async Task User_data_is_merged_by_key_bounded_and_private(bool postgres)
    {
        await using var backend = await TestBackend.Start(postgres);
        (var ada, var eve) = (await backend.NewPlayer(), await backend.NewPlayer());
        var route = UserData(ada.PlayerId);
        const string Save = "{\n  \"name\": \"Zoë'); DROP TABLE user_data; --\"\n}";
        var tooMany = Enumerable.Range(0, BackendLimits.UserDataEntries).ToDictionary(i => $"key{i}", _ => "");

        await backend.Send(Patch, route, new Entries { ["SaveData"] = "old", ["Other"] = "kept" }, ada.SessionToken);
        await backend.Send(Patch, route, new Entries { ["SaveData"] = Save }, ada.SessionToken);

        Assert.Equal(400, await backend.Status(Patch, route, tooMany, ada.SessionToken));
        Assert.Equal(403, await backend.Status(Patch, route, new Entries { ["SaveData"] = "stolen" }, eve.SessionToken));
        Assert.Equal(403, await backend.Status(Get, route, token: eve.SessionToken));
        var stored = await backend.Ask<Entries>(Get, route, token: ada.SessionToken);
        Assert.Equal(new Entries { ["SaveData"] = Save, ["Other"] = "kept" }, stored);
    }

    [Theory, OnDatabase(postgres: false), OnDatabase(postgres: true)]
    public async Task A_leaderboard_ranks_each_players_best_score_and_of_equal_ones_the_earlier(bool postgres)
    {
        await using var backend = await TestBackend.Start(postgres);
        Dictionary<string, string> sessions = [];
        foreach (var name in new[] { "Ada", "Ben", "Cy", "Di", "Eve" })
        {
            sessions[name] = (await backend.NewPlayer()).SessionToken;
            await backend.Send(Put, DisplayName, new DisplayNameUpdate($" {name}\n"), sessions[name]);
        }

        (string, int)[] scores = [("Ada", 50), ("Ben", 70), ("Cy", 70), ("Di", 10), ("Ada", 90), ("Ben", 20), ("Ben", 70)];
        foreach ((var name, var score) in scores)
        {
            await backend.Send(Post, Statistics, new StatisticUpdate("Score", score), sessions[name]);
        }

        await backend.Send(Post, Statistics, new StatisticUpdate("OtherScore", 999), sessions["Eve"]);

        Assert.Equal("0 Ada 90, 1 Ben 70, 2 Cy 70, 3 Di 10", await Rows("Eve", $"{Leaderboard("Score")}?start=0&count=20"));
        Assert.Equal("1 Ben 70, 2 Cy 70", await Rows("Eve", $"{Leaderboard("Score")}?start=1&count=2"));
        Assert.Equal("2 Cy 70", await Rows("Cy", $"{LeaderboardAroundPlayer("Score")}?count=1"));
        Assert.Equal("1 Ben 70, 2 Cy 70, 3 Di 10", await Rows("Cy", $"{LeaderboardAroundPlayer("Score")}?count=3"));
        Assert.Equal("", await Rows("Eve", $"{LeaderboardAroundPlayer("Score")}?count=1"));

        async Task<string> Rows(string asker, string route) => string.Join(
            ", ",
            (await backend.Ask<LeaderboardEntry[]>(Get, route, token: sessions[asker]))
                .Select(row => $"{row.Position} {row.DisplayName} {row.Value}"));
    }

    [Theory, OnDatabase(postgres: false), OnDatabase(postgres: true)]
    public async Task Two_new_statistics_sent_together_to_a_player_one_short_of_the_bound_add_only_one(bool postgres)
    {
        await using var backend = await TestBackend.Start(postgres);
        var player = await backend.NewPlayer();
        for (var i = 0; i < BackendLimits.Statistics - 1; i++)
        {
            await backend.Send(Post, Statistics, new StatisticUpdate($"Score{i}", 1), player.SessionToken);
        }

        backend.PairClockReadings();
        var statuses = await Task.WhenAll(
            backend.Status(Post, Statistics, new StatisticUpdate("Last", 1), player.SessionToken),
            backend.Status(Post, Statistics, new StatisticUpdate("OneTooMany", 1), player.SessionToken));
        backend.Unpair();

        Assert.Equal([200, 400], statuses.Order());
        var board = await backend.Ask<LeaderboardEntry[]>(
            Get, $"{LeaderboardAroundPlayer("Last")}?count=1", token: player.SessionToken);
        var other = await backend.Ask<LeaderboardEntry[]>(
            Get, $"{LeaderboardAroundPlayer("OneTooMany")}?count=1", token: player.SessionToken);
        Assert.Equal(1, board.Length + other.Length);
    }

    [Theory, OnDatabase(postgres: false), OnDatabase(postgres: true)]
    public async Task A_bad_request_gets_a_4xx_with_a_message(bool postgres)
    {
        await using var backend = await TestBackend.Start(postgres);
        var player = await backend.NewPlayer();
        (HttpMethod Method, string Route, string? Json, int Status)[] requests =
        [
            (Get, "nowhere", null, 404),
            (Get, SignIn, null, 405),
            (Post, SignIn, "{ broken", 400),
            (Post, SignIn, """{"name": "Ada"}""", 400),
            (Post, SignIn, """{"name": "A\u0000a", "password": "long enough"}""", 401),
            (Post, CreateAccount, """{"name": null, "password": "long enough"}""", 400),
            (Post, CreateAccount, """{"name": "Ada", "password": "short"}""", 400),
            (Post, Statistics, """{"name": "Score", "value": 1e40}""", 400),
            (Post, Statistics, """{"name": "a b", "value": 1}""", 400),
            (Put, DisplayName, """{"displayName": " "}""", 400),
            (Patch, UserData(player.PlayerId), """{"key": null}""", 400),
            (Patch, UserData(player.PlayerId), """{"key": "\u0000"}""", 400),
            (Patch, UserData(player.PlayerId), $"\"{new string('x', BackendLimits.RequestBytes)}\"", 413),
            (Get, $"{Leaderboard("Score")}?start=-1&count=1", null, 400),
            (Get, $"{Leaderboard("Score")}?start=0&count=1000", null, 400),
            (Get, LeaderboardAroundPlayer("Score"), null, 400),
        ];

        await Assert.AllAsync(requests, async request =>
        {
            using StringContent? body = request.Json is null ? null : new(request.Json, Encoding.UTF8, "application/json");
            var response = await backend.Send(request.Method, request.Route, body, player.SessionToken);
            Assert.Equal(request.Status, (int)response.StatusCode);
            Assert.NotEmpty((await response.Content.ReadFromJsonAsync<BackendError>())!.Message);
        });
    }

    [Fact]
    public async Task After_random_bytes_the_server_still_gives_its_front_page_and_title_data()
    {
        await using var backend = await TestBackend.Start(onPostgres: false);
        var random = new Random(3);
        var noise = new byte[2000];
        for (var i = 0; i < 50; i++)
        {
            using var stranger = new TcpClient(backend.Address.Host, backend.Address.Port);
            random.NextBytes(noise);
            await stranger.GetStream().WriteAsync(noise);
        }

        Assert.Matches(@"^TUVA Drive \d+\.\d+\.\d+$", await (await backend.Send(Get, "/")).Content.ReadAsStringAsync());
        var title = await backend.Ask<Entries>(Get, TitleData, token: (await backend.NewPlayer()).SessionToken);
        Assert.Equal(("Drive", "false"), (title["Motto"], title["IsMandatory"]));
    }
}
