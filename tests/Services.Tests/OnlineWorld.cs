using System.Diagnostics;
using TUVA.Engine.Tests;
using TUVA.Server;
using TUVA.Server.Testing;

namespace TUVA.Services.Tests;

/// <summary>A bare world with a real server of its own.</summary>
public sealed class OnlineWorld : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tuva-online-");
    private readonly List<RelayPeer> peers = [];

    public OnlineWorld(Catalog? catalog = null, Func<ServiceSettings, ServiceSettings>? adjust = null)
    {
        Server = new LocalServer(Path.Combine(folder.FullName, "server.db"), port: 0);
        Test = new TestWorld(catalog);
        var settings = new ServiceSettings { LocateServer = Server.Locate };
        Test.World.Set(adjust?.Invoke(settings) ?? settings);
    }

    public TestWorld Test { get; }

    public LocalServer Server { get; }

    /// <summary>Runs frames until the condition holds, for as long in real time as a busy machine may need.</summary>
    public void Await(Func<bool> condition)
    {
        for (var clock = Stopwatch.StartNew(); !condition(); RunFrame())
        {
            Assert.True(clock.Elapsed < TimeSpan.FromSeconds(60), "The condition did not come true.");
            peers.ForEach(peer => peer.Poll());
        }
    }

    /// <summary>Another player, who does not keep this world from running while waiting.</summary>
    public RelayPeer NewPeer()
    {
        peers.Add(new RelayPeer(Server.Locate().Result.Port) { Idle = RunFrame });
        return peers[^1];
    }

    public void Dispose()
    {
        Parallel.ForEach(peers, peer => peer.Dispose());
        Server.Dispose();
        folder.Delete(recursive: true);
        Test.Dispose();
    }

    private void RunFrame()
    {
        Thread.Sleep(5);
        Test.RunFrames();
    }
}
