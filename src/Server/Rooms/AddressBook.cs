using System.Net;
using Microsoft.Extensions.Logging;

namespace TUVA.Server.Rooms;

/// <summary>
/// What each address holds of the relay, and which addresses are kept out for a while after a drop. One address is one
/// household or one attacker, so its share is bounded whoever it is; a refusal is logged once until the address is let in.
/// </summary>
internal sealed class AddressBook(ILogger log)
{
    /// <summary>A household of players and a few copies of the game each, behind one router.</summary>
    public const int ConnectionsOfAddress = 16;

    public const int RoomsOfAddress = 8;

    /// <summary>Milliseconds for which an address whose client was dropped for what it sent may not connect again.</summary>
    public const int KeepOutMilliseconds = 60_000;

    private readonly Dictionary<IPAddress, Entry> entries = [];

    /// <summary>Why a new connection from the address is refused, or null when it is let in.</summary>
    public DisconnectCause? Refusal(IPAddress address)
    {
        var entry = EntryOf(address);
        DisconnectCause? refusal = entry.KeptOutUntil > Environment.TickCount64 ? entry.KeepOutCause
            : entry.Connections >= ConnectionsOfAddress ? DisconnectCause.ServerFull
            : null;
        if (refusal is { } cause && !entry.IsRefusalLogged)
        {
            entry.IsRefusalLogged = true;
            log.LogWarning("Refusing connections from {Address}: {Cause}", address, cause);
        }

        return refusal;
    }

    public bool MayCreateRoom(IPAddress address) => EntryOf(address).Rooms < RoomsOfAddress;

    public void Count(IPAddress address, int connections = 0, int rooms = 0)
    {
        var entry = EntryOf(address);
        entry.Connections += connections;
        entry.Rooms += rooms;
        entry.IsRefusalLogged &= connections >= 0;
    }

    public void KeepOut(IPAddress address, DisconnectCause cause)
    {
        var entry = EntryOf(address);
        (entry.KeptOutUntil, entry.KeepOutCause, entry.IsRefusalLogged) =
            (Environment.TickCount64 + KeepOutMilliseconds, cause, false);
    }

    /// <summary>Forgets the addresses that hold nothing and are no longer kept out.</summary>
    public void Tidy()
    {
        var now = Environment.TickCount64;
        foreach ((var address, var entry) in entries)
        {
            if (entry is { Connections: 0, Rooms: 0 } && entry.KeptOutUntil <= now)
            {
                entries.Remove(address);
            }
        }
    }

    private Entry EntryOf(IPAddress address)
    {
        if (!entries.TryGetValue(address, out var entry))
        {
            entries[address] = entry = new Entry();
        }

        return entry;
    }

    private sealed class Entry
    {
        public int Connections { get; set; }

        public int Rooms { get; set; }

        public long KeptOutUntil { get; set; }

        public DisconnectCause KeepOutCause { get; set; }

        public bool IsRefusalLogged { get; set; }
    }
}
