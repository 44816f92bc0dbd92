namespace TUVA.Protocol;

/// <summary>
/// Who receives a remote call. Every call goes through the server, also on its way to its own sender, so all players
/// receive the calls of a room in the same order. A buffered call also reaches players who join later.
/// </summary>
public enum CallTarget : byte
{
    All,
    AllBuffered,
    Others,
    OthersBuffered,
    Master,
}
