using TUVA.Desktop;
using TUVA.Playtest;
using TUVA.SaveData;
using TUVA.Server;
using TUVA.Server.Testing;

namespace TUVA.Game.Tests.Multiplayer;

/// <summary>The game, logged in to the lobby as "Anna", and bare peers to play the others.</summary>
public sealed class LobbyGame : IDisposable
{
    /// <summary>Seconds to wait for the server, for the sake of a busy machine.</summary>
    public const float Patience = 120;

    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tuva-lobby-");
    private readonly List<RelayPeer> peers = [];
    private readonly LocalServer server;

    public LobbyGame()
    {
        server = new LocalServer(Path.Combine(folder.FullName, "server.db"), port: 0);
        Game = new TestGame(new LaunchOptions { Server = server.Locate().Result });
        Game.Click("CONTINUE");
        Game.Click("PLAY AS GUEST");
        MZ_API.SetPlayerName("Anna");
        Game.Click("ONLINE");
        Game.Click("CONNECT");
        Game.Until("QUICK MATCH", Patience);
    }

    public TestGame Game { get; }

    public RelayPeer NewPeer()
    {
        peers.Add(new RelayPeer(Game.Options.Server!.Port) { Idle = () => Game.RunFrames() });
        return peers[^1];
    }

    public void Await(Func<bool> condition) => Game.RunUntil(condition, Patience);

    public void Dispose()
    {
        Parallel.ForEach(peers, peer => peer.Dispose());
        try
        {
            Game.Dispose();
        }
        finally
        {
            server.Dispose();
            folder.Delete(recursive: true);
        }
    }
}
