using TUVA.Protocol;
using TUVA.Server.Testing;

namespace TUVA.Server.Tests.Hostile;

/// <summary>Rooms made to be as heavy as the limits let them, against the players who browse the lobby.</summary>
public sealed class LobbyAttackTests : IDisposable
{
    private const int SceneView = 1;

    private readonly HostileRelay server = new();

    public void Dispose() => server.Dispose();

    public static TheoryData<int, int> Heavy => new()
    {
        // Letters that take three bytes each: as many as a limit in characters took, and as many as one in bytes takes.
        { RoomLimits.NameBytes, RoomLimits.TextBytes },
        { RoomLimits.NameBytes / 3, RoomLimits.TextBytes / 3 },
    };

    [Theory]
    [MemberData(nameof(Heavy))]
    public void Rooms_of_the_heaviest_properties_leave_the_relay_and_its_browsers_served(int nameLetters, int valueLetters)
    {
        var (racer, rival) = (server.InRoom("race"), server.InRoom("race"));
        var masters = Enumerable.Range(0, 140).Select(i => server.Connect()).ToArray();
        Parallel.ForEach(masters, (master, _, i) =>
        {
            master.Join($"heavy {i}");
            for (var batch = 0; batch < RoomLimits.Properties; batch += 4)
            {
                master.Send(new Request.ChangeRoom(true, true, HeavyProperties(batch, 4, nameLetters, valueLetters)));
            }

            master.Send(new Request.ChangeRoom(true, true, HeavyProperties(0, 1, nameLetters, valueLetters)));
        });
        Parallel.ForEach(masters, master => master.SettleUnlessDropped());

        var browser = server.Connect();
        browser.Send(new Request.SetLobby(true));
        browser.Take<Notice.Counts>();
        racer.Call(SceneView, "StillRacing", CallTarget.Others);

        Assert.Equal("StillRacing", rival.Take<Notice.Called>().Invocation.Method);
        var listed = browser.Inbox.OfType<Notice.RoomList>().SelectMany(list => list.Rooms).Select(room => room.Name);
        Assert.Equal(masters.Count(master => master.End is null) + 1, listed.Distinct().Count());
        browser.Settle();
        Assert.Null(browser.End);
    }

    [Fact]
    public void Churning_properties_reach_a_browser_as_changes_within_the_budget_of_a_round()
    {
        var masters = Enumerable.Range(0, 50).Select(i => server.Connect()).ToArray();
        Parallel.ForEach(masters, (master, _, i) =>
        {
            master.Join($"churn {i}");

            // One key is left for the churn.
            for (var batch = 0; batch < RoomLimits.Properties - 1; batch += 4)
            {
                master.Send(new Request.ChangeRoom(
                    true, true, HeavyProperties(batch, Math.Min(4, RoomLimits.Properties - 1 - batch), 21, 85)));
            }
        });
        Parallel.ForEach(masters, master => master.Settle());
        var browser = server.Connect();
        browser.Send(new Request.SetLobby(true));
        browser.WaitUntil(() => browser.Inbox.OfType<Notice.RoomList>().SelectMany(list => list.Rooms)
            .Where(room => room.Properties.Count > 0).DistinctBy(room => room.Name).Count() == masters.Length);
        browser.Settle();
        browser.Inbox.Clear();

        for (var change = 0; change < 20; change++)
        {
            Array.ForEach(masters, master => master.Send(new Request.ChangeRoom(true, true, new() { ["turn"] = change })));
            browser.Poll();
        }

        Parallel.ForEach(masters, master => master.Settle());
        browser.WaitUntil(() => browser.Inbox.OfType<Notice.RoomList>()
            .SelectMany(list => list.Rooms).DistinctBy(room => room.Name).Count() == masters.Length);
        var changes = browser.Inbox.OfType<Notice.RoomList>().ToArray();
        Assert.All(changes, list => Assert.InRange(
            list.Write(new WireWriter()).Length, 0, RoomLimits.ListPageBytes + RoomLimits.ListedPropertyBytes + 128));
        Assert.Null(browser.End);
    }

    private static PropertySet HeavyProperties(int first, int count, int nameLetters, int valueLetters)
    {
        var properties = new PropertySet();
        for (var i = first; i < first + count; i++)
        {
            var name = $"{i:00}" + new string('€', nameLetters - 2);
            properties[name] = new string('€', valueLetters);
        }

        return properties;
    }
}
