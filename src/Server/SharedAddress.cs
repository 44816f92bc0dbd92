using System.Globalization;
using System.Security.Cryptography;
using System.Text;

namespace TUVA.Server;

/// <summary>
/// Where the user's own server listens, in a file of the user's folder that nobody else may read, with the secret by which
/// that server proves that it is the user's: it answers a random challenge with a keyed hash that takes in the port it
/// was reached on, so that no other program can answer for it, nor pass on its answer from another port.
/// </summary>
internal sealed class SharedAddress(string folder)
{
    public const int SecretBytes = 32;
    public const string ProofRoute = "owner-proof";

    private const string AddressFile = "server.address";
    private const string LockFile = "server.lock";
    private const int ChallengeBytes = 32;
    private const UnixFileMode OwnerOnly = UnixFileMode.UserRead | UnixFileMode.UserWrite;
    private const UnixFileMode OthersMayWrite = UnixFileMode.GroupWrite | UnixFileMode.OtherWrite;
    private static readonly TimeSpan LockPatience = TimeSpan.FromSeconds(10);
    private static readonly TimeSpan LockRetry = TimeSpan.FromMilliseconds(50);

    private static readonly HttpClient Http = new(new SocketsHttpHandler
    {
        UseProxy = false,
        AllowAutoRedirect = false,
        ConnectTimeout = TimeSpan.FromSeconds(2),
    })
    {
        Timeout = TimeSpan.FromSeconds(4),
        MaxResponseContentBufferSize = 1024,
    };

    private string AddressPath => Path.Combine(folder, AddressFile);

    /// <summary>What the server whose secret it is answers to a challenge that reached it on the port.</summary>
    public static string Answer(byte[] secret, int port, string challenge) =>
        Convert.ToHexStringLower(HMACSHA256.HashData(secret, Encoding.UTF8.GetBytes($"{port}:{challenge}")));

    /// <summary>
    /// Keeps the user's other copies from looking or publishing until disposed; null when the folder is not the user's
    /// alone or stays busy, and then this copy keeps a server to itself.
    /// </summary>
    public async Task<IDisposable?> Hold()
    {
        try
        {
            if (OperatingSystem.IsWindows())
            {
                Directory.CreateDirectory(folder);
            }
            else
            {
                Directory.CreateDirectory(folder, UnixFileMode.UserRead | UnixFileMode.UserWrite | UnixFileMode.UserExecute);
                if ((File.GetUnixFileMode(folder) & OthersMayWrite) != 0)
                {
                    return null;
                }
            }

            var options =
                new FileStreamOptions { Mode = FileMode.OpenOrCreate, Access = FileAccess.ReadWrite, Share = FileShare.None };
            if (!OperatingSystem.IsWindows())
            {
                options.UnixCreateMode = OwnerOnly;
            }

            for (var waited = TimeSpan.Zero; ; waited += LockRetry)
            {
                try
                {
                    return new FileStream(Path.Combine(folder, LockFile), options);
                }
                catch (IOException) when (waited < LockPatience)
                {
                    await Task.Delay(LockRetry);
                }
            }
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
            return null;
        }
    }

    /// <summary>The address of the user's running server, once it has proved to be theirs; null when there is none.</summary>
    public async Task<Uri?> FindOwnServer()
    {
        if (Read() is not (var port, var secret))
        {
            return null;
        }

        var address = new Uri($"http://127.0.0.1:{port}");
        var challenge = Convert.ToHexStringLower(RandomNumberGenerator.GetBytes(ChallengeBytes));
        try
        {
            var answer = await Http.GetStringAsync(new Uri(address, $"{ProofRoute}?challenge={challenge}"));
            var expected = Answer(secret, port, challenge);
            return CryptographicOperations.FixedTimeEquals(Encoding.ASCII.GetBytes(answer), Encoding.ASCII.GetBytes(expected))
                ? address
                : null;
        }
        catch (Exception fault) when (fault is HttpRequestException or TaskCanceledException)
        {
            return null;
        }
    }

    /// <summary>
    /// Tells the user's other copies where this one's server is. Written whole, by a rename, never half; when it cannot be
    /// written, the server serves this copy alone and another copy starts its own.
    /// </summary>
    public void Publish(int port, byte[] secret)
    {
        try
        {
            Write(port, secret);
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException)
        {
        }
    }

    private void Write(int port, byte[] secret)
    {
        var partial = $"{AddressPath}.{Environment.ProcessId}.tmp";
        var options = new FileStreamOptions { Mode = FileMode.CreateNew, Access = FileAccess.Write };
        if (!OperatingSystem.IsWindows())
        {
            options.UnixCreateMode = OwnerOnly;
        }

        File.Delete(partial);
        using (var file = new StreamWriter(partial, Encoding.ASCII, options))
        {
            file.Write($"{port.ToString(CultureInfo.InvariantCulture)}\n{Convert.ToHexStringLower(secret)}\n");
        }

        File.Move(partial, AddressPath, overwrite: true);
    }

    private (int Port, byte[] Secret)? Read()
    {
        try
        {
            // A secret that others could read proves nothing.
            var others = ~(OwnerOnly | UnixFileMode.UserExecute);
            if (!OperatingSystem.IsWindows() && (File.GetUnixFileMode(AddressPath) & others) != 0)
            {
                return null;
            }

            return File.ReadAllText(AddressPath).Split('\n', StringSplitOptions.RemoveEmptyEntries) is [var port, var secret]
                && int.TryParse(port, CultureInfo.InvariantCulture, out var number) && number is > 0 and <= 65535
                && secret.Length == SecretBytes * 2
                ? (number, Convert.FromHexString(secret))
                : null;
        }
        catch (Exception fault) when (fault is IOException or UnauthorizedAccessException or FormatException)
        {
            return null;
        }
    }
}
