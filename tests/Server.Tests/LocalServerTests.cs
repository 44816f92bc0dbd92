using System.Net;
using System.Net.Http.Json;
using System.Net.Sockets;
using System.Text;
using TUVA.Protocol;
using TUVA.Server.Testing;

namespace TUVA.Server.Tests;

public sealed class LocalServerTests : IDisposable
{
    private static readonly HttpClient Http = new(new SocketsHttpHandler { UseProxy = false });
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tuva-hosting-");

    private string AddressFile => Path.Combine(folder.FullName, "server.address");

    public void Dispose() => folder.Delete(recursive: true);

    [Fact]
    public async Task A_users_copies_share_one_server_and_its_accounts_whichever_copy_hosts_it()
    {
        using var first = LocalServer.ForUser(folder.FullName);
        var address = await first.Locate();
        using var second = LocalServer.ForUser(folder.FullName);
        Assert.Equal(address, await second.Locate());

        var device = new LoginRequest(LoginRequest.DefaultTitleId, "made in the second copy", CreateAccount: true);
        var player = await Login(await second.Locate(), device);

        first.Dispose();
        var takenOver = await second.Locate();
        Assert.NotEqual(address, takenOver);
        Assert.Equal(player.PlayerId, (await Login(takenOver, device with { CreateAccount = false })).PlayerId);
        using var third = LocalServer.ForUser(folder.FullName);
        Assert.Equal(takenOver, await third.Locate());
        using var racer = new RelayPeer(takenOver.Port);
        Assert.IsType<Notice.Joined>(racer.Join("room"));
    }

    [Fact]
    public async Task A_server_that_cannot_prove_it_is_the_users_own_is_never_used()
    {
        // Somebody else's program has the port that the user's file names, and answers anything with anything.
        using var impostor = new TcpListener(IPAddress.Loopback, 0);
        impostor.Start();
        var port = ((IPEndPoint)impostor.LocalEndpoint).Port;
        var heard = new StringBuilder();
        _ = Task.Run(async () =>
        {
            while (true)
            {
                using var victim = await impostor.AcceptTcpClientAsync();
                var stream = victim.GetStream();
                var buffer = new byte[4096];
                heard.Append(Encoding.ASCII.GetString(buffer, 0, await stream.ReadAsync(buffer)));
                await stream.WriteAsync("HTTP/1.1 200 OK\r\nContent-Length: 64\r\n\r\n"u8.ToArray());
                await stream.WriteAsync(Encoding.ASCII.GetBytes(new string('0', 64)));
            }
        });
        using (var own = LocalServer.ForUser(folder.FullName))
        {
            await own.Locate();
        }

        var secret = File.ReadAllLines(AddressFile)[1];
        File.WriteAllText(AddressFile, $"{port}\n{secret}\n");
        if (!OperatingSystem.IsWindows())
        {
            File.SetUnixFileMode(AddressFile, UnixFileMode.UserRead | UnixFileMode.UserWrite);
        }

        using var game = LocalServer.ForUser(folder.FullName);
        var found = await game.Locate();

        Assert.NotEqual(port, found.Port);
        Assert.DoesNotContain(secret, heard.ToString(), StringComparison.OrdinalIgnoreCase);
    }

    [Fact]
    public async Task Where_the_server_listens_is_written_for_the_user_alone()
    {
        using var own = LocalServer.ForUser(folder.FullName);
        await own.Locate();

        if (!OperatingSystem.IsWindows())
        {
            Assert.Equal(UnixFileMode.UserRead | UnixFileMode.UserWrite, File.GetUnixFileMode(AddressFile));

            // Once others may read the secret, it proves nothing, and the copy keeps a server of its own.
            File.SetUnixFileMode(AddressFile, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.OtherRead);
            using var other = LocalServer.ForUser(folder.FullName);
            Assert.NotEqual(await own.Locate(), await other.Locate());
        }

        Assert.True(File.Exists(Path.Combine(folder.FullName, "server.db")));
    }

    private static async Task<LoginResult> Login(Uri server, LoginRequest device)
    {
        var response = await Http.PostAsJsonAsync(new Uri(server, BackendRoutes.DeviceLogin), device);
        return (await response.EnsureSuccessStatusCode().Content.ReadFromJsonAsync<LoginResult>())!;
    }
}
