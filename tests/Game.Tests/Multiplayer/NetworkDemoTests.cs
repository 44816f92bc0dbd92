/*
 * Plays the demo's lobby, chat and car spawning with two games that meet in one room. The host's
 * script runs until it says "open", and the second game starts only then, so there is a room to
 * join. From there each script waits for text or cars that the other one brings about.
 */
namespace TUVA.Game.Tests.Multiplayer;

[Trait("Category", "Online")]
public sealed class NetworkDemoTests
{
    private const string Spawn = """
        until-scene DemoNetCity 600
        click SPAWN
        """;

    [Fact]
    public void Two_games_meet_in_the_demo_city_chat_and_see_each_others_car()
    {
        using var meeting = new Meeting();
        var eightLines = string.Concat(Enumerable.Range(1, 8).Select(number => Say($"line {number}")));
        // The guest's tags are expected as typed, so the chat must not turn them into bold text.
        var host = meeting.Play(
            EnterLobby("Anna"), "click \"CREATE ROOM\"", Spawn, eightLines,
            """
            say open
            until "Boris : <b>hello</b>" 600
            until-cars 2 600
            """,
            Say("bye"),
            "until-cars 1 600");
        meeting.Await(host, "open");
        meeting.Play(
            EnterLobby("Boris"), "until \"1 / 4\" 600\nclick JOIN", Spawn,
            """
            until "Anna : line 8" 600
            until "Anna : line 2" 0.1
            absent "line 1"
            until-cars 2 600
            click CARS
            click RESTART
            until-cars 1 600
            click SPAWN
            until-cars 2 600
            """,
            Say("<b>hello</b>"),
            """
            until "Anna : bye" 600
            click "EXIT ROOM"
            until "Entered to lobby" 600
            """);

        meeting.Finish();
    }

    private static string EnterLobby(string name) => $"""
        restart --scene DemoNetLobby
        click "Nickname Field"
        type {name}
        click CONNECT
        until "Entered to lobby" 600
        """;

    private static string Say(string text) => $"click CHAT\nclick \"Chat Field\"\ntype \"{text}\"\nkey Enter\n";
}
