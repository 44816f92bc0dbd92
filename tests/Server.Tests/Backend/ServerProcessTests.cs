using System.Diagnostics;
using System.Net;
using System.Net.Sockets;
using System.Text.RegularExpressions;

namespace TUVA.Server.Tests.Backend;

/// <summary>The server as its host runs it: a process of its own, with its log on the console.</summary>
public sealed partial class ServerProcessTests : IDisposable
{
    private static readonly TimeSpan Patience = TimeSpan.FromSeconds(30);
    private readonly DirectoryInfo folder = Directory.CreateTempSubdirectory("tuva-process-");

    public void Dispose() => folder.Delete(recursive: true);

    [UnixFact]
    public async Task Each_log_line_has_a_time_and_the_log_begins_and_ends_with_a_line_of_its_own()
    {
        using var server = Start(["--listen", "http://127.0.0.1:0"]);
        using var patience = new CancellationTokenSource(Patience);
        await using var stop = patience.Token.Register(() => server.Kill());
        var lines = new List<string>();
        while (await server.StandardOutput.ReadLineAsync() is { } line)
        {
            lines.Add(line);
            if (line.Contains("is listening on", StringComparison.Ordinal))
            {
                Assert.Equal(0, Terminate(server.Id));
            }
        }

        await server.WaitForExitAsync();
        Assert.Equal(0, server.ExitCode);
        Assert.NotEmpty(lines);
        Assert.All(lines, line => Assert.Matches(Stamped(), line));
        Assert.Matches(@"TUVA Drive \d+\.\d+\.\d+, keeping its data in .+, is listening on http://127\.0\.0\.1:\d+/$", lines[0]);
        Assert.Matches(@"TUVA Drive \d+\.\d+\.\d+ stopped$", lines[^1]);
    }

    [Fact]
    public async Task A_taken_port_or_a_missing_certificate_is_told_in_one_line()
    {
        using var holder = new TcpListener(IPAddress.Loopback, 0);
        holder.Start();
        var port = ((IPEndPoint)holder.LocalEndpoint).Port;
        (string[] Arguments, bool HasCertificate)[] failures =
        [
            (["--listen", $"http://127.0.0.1:{port}"], false),
            (["--listen", "https://127.0.0.1:0"], true),
            (["--listen", "http://127.0.0.1:0", "--database", "postgresql://ada:s3cret@127.0.0.1/tuva?colour=blue"], false),
        ];

        await Assert.AllAsync(failures, async failure =>
        {
            using var server = Start(failure.Arguments, failure.HasCertificate);
            using var patience = new CancellationTokenSource(Patience);
            await using var stop = patience.Token.Register(() => server.Kill());
            var output = await server.StandardOutput.ReadToEndAsync();
            var errors = await server.StandardError.ReadToEndAsync();
            await server.WaitForExitAsync();

            Assert.Equal(1, server.ExitCode);
            Assert.Matches(@"^The server could not start: [^\n]+\n$", errors.ReplaceLineEndings("\n"));
            Assert.DoesNotContain("s3cret", output + errors);
            Assert.DoesNotContain(" at ", output);
        });
    }

    /// <summary>Runs the server in the test's folder.</summary>
    /// <param name="arguments">Its options.</param>
    /// <param name="hasCertificate">Whether to give it a certificate, one that is missing.</param>
    private Process Start(string[] arguments, bool hasCertificate = false)
    {
        var start = new ProcessStartInfo("dotnet")
        {
            WorkingDirectory = folder.FullName,
            RedirectStandardOutput = true,
            RedirectStandardError = true,
        };
        if (hasCertificate)
        {
            start.Environment["Kestrel__Certificates__Default__Path"] = Path.Combine(folder.FullName, "missing.pem");
            start.Environment["Kestrel__Certificates__Default__KeyPath"] = Path.Combine(folder.FullName, "missing.key");
        }

        start.ArgumentList.Add(Path.Combine(AppContext.BaseDirectory, "TUVA.Server.dll"));
        foreach (var argument in arguments)
        {
            start.ArgumentList.Add(argument);
        }

        return Process.Start(start)!;
    }

    /// <summary>Asks the process to stop, as a service manager would.</summary>
    private static int Terminate(int process)
    {
        using var kill = Process.Start("kill", ["-TERM", $"{process}"]);
        kill.WaitForExit();
        return kill.ExitCode;
    }

    /// <summary>A fact about a signal that only Unix has.</summary>
    private sealed class UnixFactAttribute : FactAttribute
    {
        public UnixFactAttribute()
        {
            Skip = OperatingSystem.IsWindows() ? "Windows has no termination signal to send." : null;
        }
    }

    [GeneratedRegex(@"^\d{4}-\d\d-\d\dT\d\d:\d\d:\d\d\.\d{3}Z ")]
    private static partial Regex Stamped();
}
