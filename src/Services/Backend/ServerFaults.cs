using System.Net.Sockets;
using System.Security.Authentication;

namespace TUVA.Services;

/// <summary>Puts into the player's words why a server gave no answer, and keeps the technical cause for the log.</summary>
internal static class ServerFaults
{
    public static readonly BackendError NoAnswer = new(0, "The server could not be reached.");

    public static readonly BackendError Untrusted = new(
        0,
        "The server's security certificate is not trusted by this computer (it may be self-signed), so the game did not "
        + "talk to it.");

    public static readonly BackendError TooSlow = new(0, "The server did not answer in time.");
    public static readonly BackendError UnknownName = new(0, "The server could not be reached: no computer has its name.");

    private static readonly BackendError[] Unreached = [NoAnswer, Untrusted, TooSlow, UnknownName];

    /// <summary>Whether the request never reached a server that would answer, so that those behind it need not try.</summary>
    public static bool IsUnreached(BackendError? error) => error is not null && Unreached.Contains(error);

    public static BackendError Describe(Exception fault)
    {
        foreach (var cause in Chain(fault))
        {
            switch (cause)
            {
                case AuthenticationException:
                    return Untrusted;
                case TimeoutException or TaskCanceledException:
                    return TooSlow;
                case SocketException { SocketErrorCode: SocketError.HostNotFound or SocketError.NoData }:
                    return UnknownName;
            }
        }

        return NoAnswer;
    }

    /// <summary>Every exception of the chain, outermost first, as "(Type: message) (Type: message)".</summary>
    public static string Causes(Exception fault) =>
        string.Join(" ", Chain(fault).Select(cause => $"({cause.GetType().Name}: {cause.Message})"));

    private static IEnumerable<Exception> Chain(Exception fault)
    {
        for (var cause = fault; cause is not null; cause = cause.InnerException)
        {
            yield return cause;
        }
    }
}
