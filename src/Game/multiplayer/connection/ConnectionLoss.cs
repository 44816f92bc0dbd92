/*
 * Words the cause of a lost connection for the player; MZ_NetCallbackListener sets the result
 * after "The race ended because", so a new text must start in lower case and close with its own
 * full stop.
 */
using TUVA.Protocol;

namespace TUVA.Multiplayer;

/// <summary>Why a connection ended, in the player's words: the end of a sentence that begins with the consequence.</summary>
public static class ConnectionLoss
{
    /// <summary>
    /// A cause without an arm of its own ends in the last one, "the server could not be reached."
    /// </summary>
    public static string Explain(DisconnectCause cause) => cause switch
    {
        DisconnectCause.ClientRequest => "this game left the server.",
        DisconnectCause.Timeout => "the server stopped answering. It may have stopped, or the network may be down.",
        DisconnectCause.ServerClosed => "the server closed the connection. It may have been shut down.",
        DisconnectCause.ServerFull => "the server is full.",
        DisconnectCause.VersionMismatch => "the server runs another version of the game.",
        DisconnectCause.BadMessage => "the server sent something that this game cannot read.",
        DisconnectCause.TooManyMessages => "the server found that this game sent too much, too fast.",
        DisconnectCause.TooSlow => "this game fell too far behind the server.",
        _ => "the server could not be reached.",
    };
}
