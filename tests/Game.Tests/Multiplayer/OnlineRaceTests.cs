/*
 * Runs several games at once against one server and checks what they agree on: finishing order,
 * pay, paint, car positions, kicks and changes of master. Each test joins shared script fragments
 * into one play per game and starts the room's creator first. It then waits with Await for a word
 * which that script says before it starts the games that depend on the room. Finish comes before
 * the tests read printed lines or saves, because those are complete only when the plays are over.
 */
using Newtonsoft.Json.Linq;
using TUVA.Protocol;
using TUVA.Server.Testing;
using Xunit.Abstractions;

namespace TUVA.Game.Tests.Multiplayer;

/// <summary>Separate games against one real server. Each play waits for what it sees of the others, never for a time.</summary>
[Trait("Category", "Online")]
public sealed class OnlineRaceTests(ITestOutputHelper output) : IDisposable
{
    /// <summary>Seconds that a play waits for another: far more than it takes, for the sake of a busy machine.</summary>
    private const int Long = 600;

    /// <summary>
    /// The money in a save before any race has paid out. Expected rewards are added to it, so it
    /// has to follow a change to the game's starting sum.
    /// </summary>
    private const int StartMoney = 10000;

    /// <summary>
    /// Starts in the online menu, where Login ends, and finds the room by the name that CreateRoom
    /// types. "Not Ready" on the screen shows that the player is inside.
    /// </summary>
    private static readonly string JoinTheRoom = $"""
        click "FIND A ROOM"
        until "Test Room" {Long}
        wait 0.5
        click JOIN
        until "Not Ready" {Long}
        """;

    /// <summary>
    /// For the master, after its own READY: it presses START once no player is listed as "Not
    /// Ready" any more.
    /// </summary>
    private static readonly string Start = $"""
        until-absent "Not Ready" {Long}
        click START
        """;

    private static readonly string Drive = $"""
        until-log "Race Started" {Long}
        autopilot on
        """;

    /// <summary>
    /// xUnit makes a new instance of the class for each test, so no two tests share a meeting, and
    /// Dispose ends it even after a failed assertion.
    /// </summary>
    private readonly Meeting meeting = new();

    public void Dispose() => meeting.Dispose();

    [Fact]
    public void Three_players_and_two_rivals_agree_on_the_order_see_each_others_paint_and_are_paid_for_their_place()
    {
        var paints = new Dictionary<string, string> { ["Anna"] = "#FF0000", ["Boris"] = "#00FF00", ["Carla"] = "#FFFF00" };
        // Five racers are three players and two rivals. The paints are read only when all five
        // cars are there, and the standings only when all five have finished.
        var toTheEnd = $"""
            {Drive}
            until-racers 5 {Long}
            paints
            until-finishers 5 {Long}
            standings
            """;
        var master = meeting.Play(
            Login("Anna", paints["Anna"]),
            CreateRoom("click 5", "click \"Next Rivals\"", "click \"Next Number\""),
            $"room-laps 1\nsay open\nuntil-players 3 {Long}\nclick READY",
            Start, toTheEnd);
        meeting.Await(master, "open");
        var games = new Dictionary<string, ChildProcess> { ["Anna"] = master };
        // Anna comes first in the dictionary and already plays as the master, so she is skipped
        // here.
        foreach (var name in paints.Keys.Skip(1))
        {
            games[name] = meeting.Play(Login(name, paints[name]), JoinTheRoom, $"until-players 3 {Long}\nclick READY", toTheEnd);
        }

        meeting.Finish();

        // Distinct leaves one string only if all three games printed the same order, so Single is
        // the check that they agree.
        var order = Assert.Single(games.Values.Select(game => game.Printed("order: ").Single()).Distinct()).Split(',');
        Assert.Equal(5, order.Distinct().Count());
        (int Money, int Points)[] rewards = [(20000, 2), (10000, 1), (5000, 1), (0, 1), (0, -1)];
        // A player's index in the order picks the reward: second place is index 1, so that save
        // must hold 10000 + 10000 = 20000 money and 1 point.
        foreach ((var name, var game) in games)
        {
            (var money, var points) = rewards[Array.IndexOf(order, name)];
            Assert.Equal((StartMoney + money, points), Saved(game));
            Assert.Equal("Scene_2 Race 1", game.Printed("rules: ").Single());
            Assert.All(
                paints, paint => Assert.Equal($"{Color.Hex(paint.Value)}", game.Printed($"paint of {paint.Key}: ").Single()));
        }
    }

    [Fact]
    public void Two_quick_matches_meet_and_finish_over_a_bad_line_with_each_car_where_it_is_and_none_snapping()
    {
        // A stream crosses the proxy twice, to the server and from it, so what a copy hears is a fifth of a second old.
        using var proxy = new LossyProxy(meeting.Address.Port, TimeSpan.FromMilliseconds(100), loss: 0.05);
        meeting.RoomsAddress = proxy.Address;
        var enter = $"click \"QUICK MATCH\"\nuntil \"Not Ready\" {Long}\nuntil-players 2 {Long}";
        var race = $"{Drive}\ntrace 40\nuntil-finishers 2 {Long}\nstandings";
        // This game finds no room and makes one, and says "open" only after that, so the second
        // quick match has a room to find. Both players log in as Anna, which is why the second
        // waits to see itself as "Anna (2)".
        var first = meeting.Play(
            Login("Anna"), "click \"QUICK MATCH\"\nuntil \"CREATING A NEW ROOM\" 60\nsay open", $"until-players 2 {Long}",
            "room-laps 1\nclick READY", Start, race);
        meeting.Await(first, "open");
        var second = meeting.Play(Login("Anna"), enter, "until \"Anna (2)\"\nclick READY", race);

        meeting.Finish();

        Assert.Equal(first.Printed("rules: "), second.Printed("rules: "));
        Assert.Equal(first.Printed("order: "), second.Printed("order: "));
        // The same view ID is followed in both traces: in the first game it is the car being
        // driven, in the second the copy that the news moves.
        var firstCar = ViewIds.Of(actor: 1, number: 1);
        var copy = new CarTrace(second, firstCar);
        (double Error, double Jump)[] frames = [.. copy.Against(new CarTrace(first, firstCar), proxy.Stalls)];
        // DefaultIfEmpty lets the report be written even with no frames, where Average and Max
        // would throw. The test still fails then, as the median below has no element to read.
        output.WriteLine($"Position error: mean {frames.Select(frame => frame.Error).DefaultIfEmpty().Average():0.00} m, "
            + $"worst {frames.Select(frame => frame.Error).DefaultIfEmpty().Max():0.00} m, over {frames.Length} frames.");
        Assert.True(copy.TopSpeed > 20, "The copy did not move.");
        // Only the upper bound matters: a jump may be negative, but none may exceed 5.
        Assert.All(frames, frame => Assert.InRange(frame.Jump, double.MinValue, 5));

        // Placed by the news alone, a copy would be a fifth of a second behind: more than 4 m at half its top speed.
        var errors = frames.Select(frame => frame.Error).Order().ToArray();
        // The median is used so that a few bad frames do not decide the result. At a top speed of
        // 40 m/s the limit is 40 * 0.2 / 4 = 2 m, against the 4 m that a copy without prediction
        // would lag at half that speed.
        Assert.InRange(errors[errors.Length / 2], 0, copy.TopSpeed * 0.2 / 4);
    }

    [Fact]
    public void A_latecomer_is_taken_into_a_running_practice_and_leaves_the_others_their_own_car()
    {
        // The master starts without waiting for anyone and says "racing" once the race runs, so
        // Boris can only arrive late. It then counts four racers when he is in and three when he
        // has gone, and checks in between that it still drives its own car.
        var master = meeting.Play(
            Login("Anna"),
            CreateRoom("click \"Next Game type\"", "click \"Next Rivals\"", "click \"Previous Number\""), "click START",
            $"until-log \"Race Started\" {Long}\nsay racing\nuntil-racers 4 {Long}\ndriving Anna\nuntil-racers 3 {Long}");
        meeting.Await(master, "racing");
        var latecomer = meeting.Play(
            Login("Boris"), $"click \"FIND A ROOM\"\nuntil \"Test Room\" {Long}\nclick JOIN",
            $"until-log \"Race Started\" {Long}\nuntil-racers 4\ndriving Boris\nstandings");

        meeting.Finish();

        Assert.Equal("Scene_2 Practice 2", latecomer.Printed("rules: ").Single());
    }

    [Fact]
    public void A_kicked_player_is_told_and_a_new_master_gets_the_buttons_at_once()
    {
        // After the kick the master waits for three players, which needs Boris back and Carla
        // seated. Leaving earlier would hand over the room before both can see it happen.
        var master = meeting.Play(
            Login("Anna"), CreateRoom(),
            $"""
            say open
            until-players 2 {Long}
            click KICK
            until "Kick Player Boris?"
            click KICK
            until-players 3 {Long}
            click LEAVE
            until "QUICK MATCH" {Long}
            """);
        meeting.Await(master, "open");
        // Once kicked, Boris joins the same room again, so a kick must not bar him from it. KICK
        // gets a tenth of a second because it has to be there as soon as he is told that he is the
        // master, while START may take longer.
        var heir = meeting.Play(
            Login("Boris"),
            $"""
            click "FIND A ROOM"
            until "Test Room" {Long}
            click JOIN
            until "YOU HAVE BEEN KICKED FROM THE ROOM!" {Long}
            until "QUICK MATCH" {Long}
            {JoinTheRoom}
            click READY
            say back
            until "YOU ARE THE MASTER NOW" {Long}
            until KICK 0.1
            until START {Long}
            """);
        meeting.Await(heir, "back");
        // Carla starts only after Boris has said "back", so the room she looks for shows two of
        // four seats taken. Her last step waits until both others have left.
        meeting.Play(
            Login("Carla"),
            $"""
            click "FIND A ROOM"
            until "2 / 4" {Long}
            click JOIN
            until "MASTER HAS BEEN CHANGED TO Boris" {Long}
            absent KICK
            click READY
            until-players 1 {Long}
            """);

        meeting.Finish();
    }

    [Fact]
    public void Ranking_goes_on_when_the_master_quits_and_all_are_back_in_the_menu_when_the_server_dies()
    {
        var enter = $"until-players 3 {Long}\nclick READY";
        // Says "ranked" while the race is still running, then expects the loss of the server to
        // lead to the menu and its message. The limit of 0 means that the message must already be
        // there when the menu scene is.
        var outlive = $"""
            say ranked
            until "Disconnected from server, loading the main menu..." {Long}
            until-scene MZ_MainMenu {Long}
            until "The race ended because the server" 0
            click OK
            click ONLINE
            until CONNECT
            """;
        var masterGone = $"until-log \"Race Started\" {Long}\nuntil \"Master client has been switched to Boris\" {Long}";
        var master = meeting.Play(
            Login("Anna"), CreateRoom(), "say open", enter, Start, $"until-log \"Race Started\" {Long}\nwait 3",
            $"key Escape\nclick QUIT\nclick LEAVE\nuntil-scene MZ_MainMenu {Long}");
        meeting.Await(master, "open");
        var heir = meeting.Play(
            Login("Boris"), JoinTheRoom, "say seated", enter, masterGone, "autopilot on", $"until-position 1 {Long}", outlive);
        meeting.Await(heir, "seated");

        // Carla starts ahead of Boris and stands still, so only the new master's ranking can put her second.
        var third = meeting.Play(Login("Carla"), JoinTheRoom, enter, masterGone, $"until-position 2 {Long}", outlive);
        meeting.Await(heir, "ranked");
        meeting.Await(third, "ranked");
        // The server is stopped only after both remaining games have said "ranked", so each loses
        // it in the middle of a race.
        meeting.Server.Dispose();
        meeting.Finish();

        // Quitting the race costs Anna two points and no money. The two who lost the server are
        // neither paid nor punished.
        Assert.Equal([(StartMoney, -2), (StartMoney, 0), (StartMoney, 0)], new[] { master, heir, third }.Select(Saved));
    }

    /// <summary>
    /// Goes from the first screen to the online menu as a guest. The repaint comes before CONNECT,
    /// so the car has its colour before the player enters a room.
    /// </summary>
    private static string Login(string name, string paint = "#FFFFFF") => $"""
        click "Nickname Field"
        type {name}
        click CONTINUE
        click "PLAY AS GUEST"
        repaint "{paint}"
        click ONLINE
        click CONNECT
        until "QUICK MATCH" {Long}
        """;

    /// <summary>
    /// The options are script lines that run while the form is open, before CREATE. The play ends
    /// inside the room, in the same state as after JoinTheRoom.
    /// </summary>
    private static string CreateRoom(params string[] options) => $"""
        click "CREATE A ROOM"
        click "Red Canyon"
        click "Room name field"
        type "Test Room"
        {string.Join('\n', options)}
        click CREATE
        until "Not Ready" {Long}
        """;

    /// <summary>
    /// Reads the save from the game's own data folder, so it is called after Finish. The "$.."
    /// paths find each value at any depth, whatever section it is stored in, but need its name to
    /// be unique in the file.
    /// </summary>
    private (int Money, int Points) Saved(ChildProcess game)
    {
        var save = JObject.Parse(File.ReadAllText(Path.Combine(meeting.DataFolderOf(game), "saveFile.json")));
        return ((int)save.SelectToken("$..playerMoney")!, (int)save.SelectToken("$..racePoints")!);
    }
}
