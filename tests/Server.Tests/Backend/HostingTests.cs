using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using Microsoft.AspNetCore.Hosting;
using Microsoft.Data.Sqlite;
using static System.Net.Http.HttpMethod;

namespace TUVA.Server.Tests.Backend;

/// <summary>What whoever runs a server relies on: its health check, its log and its errors.</summary>
public sealed class HostingTests
{
    [Fact]
    public async Task The_front_page_answers_503_while_the_database_is_down()
    {
        await using var backend = await TestBackend.Start(onPostgres: false);
        Assert.Equal((200, 200), (await backend.Status(Get, "/"), await backend.Status(Head, "/")));

        foreach (var file in new[] { "-wal", "-shm" }.Select(end => backend.DatabaseLocation + end).Where(File.Exists))
        {
            File.Delete(file);
        }

        SqliteConnection.ClearAllPools();
        await File.WriteAllTextAsync(backend.DatabaseLocation, new string('x', 4096));

        Assert.Equal((503, 503), (await backend.Status(Get, "/"), await backend.Status(Head, "/")));
    }

    [Fact]
    public async Task Head_works_over_http2()
    {
        using var key = RSA.Create(2048);
        var request = new CertificateRequest("CN=localhost", key, HashAlgorithmName.SHA256, RSASignaturePadding.Pkcs1);
        using var certificate = request.CreateSelfSigned(DateTimeOffset.UtcNow.AddDays(-1), DateTimeOffset.UtcNow.AddDays(1));
        await using var backend = await TestBackend.Start(
            onPostgres: false,
            setUp: settings => settings.Listen = new Uri("https://127.0.0.1:0"),
            configure: host => host.WebHost.UseKestrelHttpsConfiguration()
                .ConfigureKestrel(kestrel => kestrel.ConfigureHttpsDefaults(https => https.ServerCertificate = certificate)));
        using var http = new HttpClient(new SocketsHttpHandler
        {
            UseProxy = false,
            SslOptions = new SslClientAuthenticationOptions { RemoteCertificateValidationCallback = (_, _, _, _) => true },
        });

        foreach (var method in new[] { Get, Head })
        {
            using var message = new HttpRequestMessage(method, backend.Address)
            {
                Version = HttpVersion.Version20,
                VersionPolicy = HttpVersionPolicy.RequestVersionExact,
            };
            using var response = await http.SendAsync(message);
            Assert.Equal((HttpVersion.Version20, HttpStatusCode.OK), (response.Version, response.StatusCode));
        }
    }
}
