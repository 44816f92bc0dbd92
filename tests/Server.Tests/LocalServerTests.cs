using TUVA.Protocol;
using TUVA.Server.Testing;

namespace TUVA.Server.Tests;

public sealed class LocalServerTests : IDisposable
{
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tuva-hosting-");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task A_second_copy_uses_the_first_ones_server_and_takes_over_when_that_ends()
    {
        var secondDatabase = Path.Combine(folder.FullName, "second.db");
        using var first = new LocalServer(Path.Combine(folder.FullName, "first.db"), port: 0);
        var address = await first.Locate();
        using var second = new LocalServer(secondDatabase, address.Port);

        Assert.Equal(address, await second.Locate());
        Assert.False(File.Exists(secondDatabase));

        first.Dispose();
        Assert.Equal(address, await second.Locate());
        using var player = new RelayPeer(address.Port);
        Assert.IsType<Notice.Joined>(player.Join("room"));
    }
}
