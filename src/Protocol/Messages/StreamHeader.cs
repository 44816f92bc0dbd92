namespace TUVA.Protocol;

/// <summary>
/// Opens the one message that is sent many times a second, in both directions: a view's stream. It is no
/// <see cref="Request"/> or <see cref="Notice"/>, so that it is written, relayed and read without allocating.
/// </summary>
/// <param name="ViewId">The view whose values follow, one block for each observed component.</param>
/// <param name="Sender">The owner's actor number, stamped by the server.</param>
/// <param name="Sequence">Rises with every round of streams that the sender writes.</param>
/// <param name="Age">
/// Milliseconds that the values have been on their way when they reach the server, as the sender reckons its own line. The
/// receiver adds its own line, and so knows how long ago the values held.
/// </param>
public readonly record struct StreamHeader(int ViewId, int Sender, int Sequence, int Age = 0)
{
    /// <summary>Milliseconds: a value that has taken longer than this is no use for placing anything.</summary>
    public const int LongestAge = 1000;

    private const byte Marker = 0;

    public static bool Opens(ReadOnlySpan<byte> message) => message is [Marker, ..];

    public static StreamHeader Read(ref WireReader reader)
    {
        reader.Byte();
        return new StreamHeader(reader.Int(), reader.Int(), reader.Int(), reader.Int());
    }

    public WireWriter Write(WireWriter writer) => writer.Byte(Marker).Int(ViewId).Int(Sender).Int(Sequence).Int(Age);
}
