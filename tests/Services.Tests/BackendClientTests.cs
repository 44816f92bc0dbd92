/*
 * Checks how Backend hands requests to a server over HTTP and brings the answers back to the game.
 * A test makes its requests against an OnlineWorld, then calls Await, which runs frames on the
 * test's own thread until Network.IsInUse turns false. The callbacks write to the shared answers
 * list through the two Note methods, so comparing that list proves both the order and the thread.
 * Where no proper answer may come, the world's settings are adjusted to point at a dead port or at
 * a listener that the test holds itself.
 */
using System.Net;
using System.Net.Security;
using System.Net.Sockets;
using System.Security.Cryptography;
using System.Security.Cryptography.X509Certificates;
using TUVA.Protocol;

namespace TUVA.Services.Tests;

public sealed class BackendClientTests
{
    /// <summary>
    /// Starts empty for each test, since xUnit makes a new instance of the class for every one.
    /// </summary>
    private readonly List<string> answers = [];
    private readonly int mainThread = Environment.CurrentManagedThreadId;

    [Fact]
    public void Requests_are_answered_on_the_main_thread_in_the_order_they_were_made()
    {
        using var online = new OnlineWorld();
        // The device is unknown to the fresh server, so the login without createAccount gives
        // "error 404"; only the second one makes the account.
        Backend.LoginWithDevice(Backend.DeviceId, createAccount: false, _ => Note("login"), Note);
        Backend.LoginWithDevice(Backend.DeviceId, createAccount: true, _ => Note("login"), Note);
        online.Await(() => !Network.IsInUse);

        Backend.UpdateDisplayName(" Ada ", Note, Note);
        Backend.UpdateStatistic("Score", 12, () => Note("scored"), Note);
        Backend.GetLeaderboardAroundPlayer("Score", 1, rows => Note($"{rows[0].DisplayName} {rows[0].Value}"), Note);
        Backend.UpdateUserData(new Dictionary<string, string> { ["SaveData"] = "{}" }, () => Note("stored"), Note);
        Backend.GetUserData(data => Note(data["SaveData"]), Note);
        // Called while the requests above may still be waiting: they must succeed all the same,
        // and only the one made after it gets "error 401".
        Backend.ForgetCredentials();
        Backend.GetTitleData(_ => Note("title data"), Note);
        online.Await(() => !Network.IsInUse);

        Assert.Equal(["error 404", "login", "Ada", "scored", "Ada 12", "stored", "{}", "error 401"], answers);
    }

    [Fact]
    public async Task A_request_still_waiting_for_its_server_when_the_world_ends_is_sent_nowhere()
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var located = new TaskCompletionSource<Uri>();
        // Not in a using statement, because the world has to end before the server's address
        // becomes known.
        var online = new OnlineWorld(adjust: settings => settings with { LocateServer = () => located.Task });
        Backend.GetTitleData(_ => Note("title data"), Note);

        online.Dispose();
        located.SetResult(new Uri($"http://{listener.LocalEndpoint}"));

        using var patience = new CancellationTokenSource(TimeSpan.FromSeconds(1));
        // The cancellation is the proof: no connection reached the listener within the second
        // allowed.
        await Assert.ThrowsAnyAsync<OperationCanceledException>(() => listener.AcceptTcpClientAsync(patience.Token).AsTask());
    }

    [Fact]
    public void An_absent_server_answers_every_request_with_an_error()
    {
        using var online = new OnlineWorld(adjust: _ => ServiceSettings.For(new Uri("http://127.0.0.1:1")));

        Backend.GetTitleData(_ => Note("title data"), Note);
        Backend.UpdateStatistic("Score", 1, () => Note("scored"), Note);
        online.Await(() => !Network.IsInUse);

        // Status 0 marks a failure without any HTTP status. Two entries show that the first
        // failure does not hold up the second request.
        Assert.Equal(["error 0", "error 0"], answers);
    }

    [Theory]
    [InlineData(true, "certificate is not trusted", "UntrustedRoot")]
    [InlineData(false, "could not be reached", "Connection refused")]
    public async Task A_server_that_gives_no_answer_is_told_in_words_with_its_cause_in_the_log(
        bool selfSigned, string told, string logged)
    {
        using var listener = new TcpListener(IPAddress.Loopback, 0);
        listener.Start();
        var address = selfSigned ? $"https://{listener.LocalEndpoint}" : "http://127.0.0.1:1";
        // Must be waiting for a caller before the request goes out; it accepts just one.
        var greeting = selfSigned ? GreetWithSelfSignedCertificate(listener) : Task.CompletedTask;
        var errors = new List<string>();
        using var online = new OnlineWorld(adjust: _ => ServiceSettings.For(new Uri(address)));

        Backend.GetTitleData(_ => Note("title data"), error => errors.Add(error.Message));
        online.Await(() => !Network.IsInUse);

        Assert.Contains(told, Assert.Single(errors), StringComparison.Ordinal);
        Assert.Contains(online.Test.Logged, line => line.Contains(told, StringComparison.Ordinal) && line.Contains(logged));
        // Brings to light a failure in the helper itself, such as in making the certificate.
        await greeting;
    }

    /// <summary>Offers a certificate that nobody vouches for to the first caller, as a test server would.</summary>
    private static async Task GreetWithSelfSignedCertificate(TcpListener listener)
    {
        using var key = ECDsa.Create();
        var request = new CertificateRequest("CN=127.0.0.1", key, HashAlgorithmName.SHA256);
        using var certificate = request.CreateSelfSigned(DateTimeOffset.Now.AddDays(-1), DateTimeOffset.Now.AddDays(1));
        using var caller = await listener.AcceptTcpClientAsync();
        // WhenAny completes without throwing even if the handshake fails, so the caller's refusal
        // does not fail the test.
        await using var tls = new SslStream(caller.GetStream());
        // The caller hangs up on it, which ends the handshake one way or another.
        await Task.WhenAny(tls.AuthenticateAsServerAsync(certificate));
    }

    private void Note(BackendError error) => Note($"error {error.Status}");

    /// <summary>
    /// A callback on a wrong thread replaces its answer with other text, which makes the comparison
    /// of the whole list fail.
    /// </summary>
    private void Note(string answer) =>
        answers.Add(Environment.CurrentManagedThreadId == mainThread ? answer : "on another thread");
}
