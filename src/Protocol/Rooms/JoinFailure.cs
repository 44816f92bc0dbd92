/*
 * Tells why a join failed, as one byte in Notice.JoinFailed, so reordering members changes the
 * protocol.
 */
namespace TUVA.Protocol;

public enum JoinFailure : byte
{
    NoSuchRoom,
    RoomFull,
    RoomClosed,
    NameTaken,
    NoMatch,
    ServerFull,
    AlreadyInRoom,
}
