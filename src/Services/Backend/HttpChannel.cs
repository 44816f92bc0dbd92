using System.Net.Http.Headers;
using System.Net.Http.Json;
using System.Text.Json;

namespace TUVA.Services;

/// <summary>
/// Carries a world's requests to the backend and brings the answers back to the main thread. They go one at a time, so
/// that a rank is read after the score that was sent before it, and of two uploads the later one stays.
/// </summary>
internal sealed class HttpChannel : WorldSystem
{
    private const int LargestAnswerBytes = 32 * 1024 * 1024;
    private static readonly TimeSpan ConnectPatience = TimeSpan.FromSeconds(4);
    private static readonly TimeSpan AnswerPatience = TimeSpan.FromSeconds(20);
    private static readonly BackendError UnreadableAnswer = new(0, "The server's answer could not be read.");

    private static readonly BackendError InsecureRoute =
        new(0, "This server does not use HTTPS, so your password was not sent to it.");

    private static readonly JsonSerializerOptions Json =
        new(JsonSerializerDefaults.Web) { RespectNullableAnnotations = true, RespectRequiredConstructorParameters = true };

    private readonly ServiceSettings settings = ServiceSettings.Current;
    private readonly MainThread mainThread = MainThread.Current;
    private Task<BackendError?> newest = Task.FromResult<BackendError?>(null);
    private readonly Lock clientLock = new();
    private HttpClient? http;
    private bool isDisposed;
    private int unanswered;

    public static HttpChannel Current => World.Current.Get<HttpChannel>();

    public bool IsBusy => unanswered > 0;

    public void Send<T>(HttpCall call, Action<T> onResult, Action<BackendError> onError) =>
        Enqueue(call, onError, async content =>
        {
            var result = await content.ReadFromJsonAsync<T>(Json) ?? throw new JsonException();
            return () => onResult(result);
        });

    public void Send(HttpCall call, Action onDone, Action<BackendError> onError) =>
        Enqueue(call, onError, _ => Task.FromResult(onDone));

    /// <summary>
    /// An upload made just before quitting is given a moment to arrive. A request still waiting for its server then is
    /// sent nowhere once it has one.
    /// </summary>
    protected override void OnDispose()
    {
        newest.Wait(TimeSpan.FromSeconds(2));
        lock (clientLock)
        {
            isDisposed = true;
            http?.Dispose();
        }
    }

    private void Enqueue(HttpCall call, Action<BackendError> onError, Func<HttpContent, Task<Action>> read)
    {
        var ahead = newest.IsCompleted ? null : newest;
        unanswered++;
        newest = Task.Run(async () =>
        {
            // Those waiting behind a request that found no server share its fate, rather than each waiting as long again.
            var hopeless = ahead is null ? null : await ahead;
            (var deliver, var error) = ServerFaults.IsUnreached(hopeless) ? (null, hopeless) : await Exchange(call, read);
            mainThread.Enqueue(() =>
            {
                unanswered--;
                (deliver ?? (() => onError(error!)))();
            });
            return error;
        });
    }

    private async Task<(Action? Deliver, BackendError? Error)> Exchange(HttpCall call, Func<HttpContent, Task<Action>> read)
    {
        try
        {
            var server = await settings.LocateServer();
            if (call.Body is AccountCredentials && !MaySendPasswordTo(server))
            {
                return (null, InsecureRoute);
            }

            using var request = new HttpRequestMessage(call.Method, new Uri(server, call.Route));
            request.Content = call.Body is null ? null : JsonContent.Create(call.Body, call.Body.GetType(), options: Json);
            request.Headers.Authorization = call.Token is null ? null : new AuthenticationHeaderValue("Bearer", call.Token);
            if (ClientFor(server) is not { } client)
            {
                return (null, ServerFaults.NoAnswer);
            }

            using var response = await client.SendAsync(request);
            return response.IsSuccessStatusCode ? (await read(response.Content), null) : (null, await ReadError(response));
        }
        catch (Exception fault)
        {
            // Every request must be answered, whatever went wrong on the way, and the log keeps what it was.
            var error = fault is JsonException ? UnreadableAnswer : ServerFaults.Describe(fault);
            Log.Warning($"{call.Method} {call.Route}: {error.Message} {ServerFaults.Causes(fault)}");
            return (null, error);
        }
    }

    private HttpClient? ClientFor(Uri server)
    {
        lock (clientLock)
        {
            return isDisposed ? null : http ??= CreateClient(server);
        }
    }

    private bool MaySendPasswordTo(Uri server) =>
        server.Scheme == Uri.UriSchemeHttps || server.IsLoopback || settings.AllowsInsecureSignIn;

    private static HttpClient CreateClient(Uri server)
    {
        // A redirect could lead a password away from the address that was checked.
        var handler = new SocketsHttpHandler
        {
            ConnectTimeout = ConnectPatience,
            AllowAutoRedirect = false,
            UseProxy = !server.IsLoopback,
        };
        return new HttpClient(handler) { Timeout = AnswerPatience, MaxResponseContentBufferSize = LargestAnswerBytes };
    }

    private static async Task<BackendError> ReadError(HttpResponseMessage response)
    {
        var isOurs = response.Content.Headers.ContentType?.MediaType == "application/json";
        return (isOurs ? await response.Content.ReadFromJsonAsync<BackendError>(Json) : null)
            ?? new BackendError((int)response.StatusCode, "The server could not handle the request.");
    }
}
